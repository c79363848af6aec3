using PetalSalon.Desktop.Audio;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Platform;

/// <summary>What the desktop gives a windowed game: its platform calls and its sound. Opening them
/// waits on the system (the sound device, the network's state), so it can run beside the rest of
/// the start; what went wrong is logged when they are attached.</summary>
internal sealed record DesktopBackends(IPlatformBackend Platform, IAudioBackend Audio, string? AudioProblem)
{
    public static DesktopBackends Open()
    {
        var (audio, problem) = SoundEffectBackend.Create();
        return new DesktopBackends(new DesktopPlatform(), audio, problem);
    }

    public void AttachTo(World world)
    {
        world.Platform.Backend = Platform;
        world.Audio.Backend = Audio;
        if (AudioProblem != null) world.Log.Info(AudioProblem);
    }
}
