using PetalSalon.Desktop.Audio;
using PetalSalon.Engine;

namespace PetalSalon.Desktop.Platform;

/// <summary>
/// What the desktop gives a windowed game: its platform calls and its sound. Opening them waits on
/// the system (tens of milliseconds each: the network's state, the sound device), so each opens on
/// a worker of its own beside the rest of the start. The network watch starts at once; the sound
/// device only once the start is likely to go on (its driver may print to standard error on a
/// machine without sound, which should not clutter a start that ends with a message).
/// </summary>
internal sealed class DesktopBackends
{
    private readonly Task<DesktopPlatform> _platform = Task.Run(() => new DesktopPlatform());
    private Task<(IAudioBackend Backend, string? Problem)>? _audio;

    /// <summary>Starts opening the sound device.</summary>
    public void OpenSound() => _audio ??= Task.Run(SoundEffectBackend.Create);

    /// <summary>Waits for both and gives them to the world, logging a sound device that did not open.</summary>
    public void AttachTo(World world)
    {
        OpenSound();
        world.Platform.Backend = _platform.Result;
        var (audio, problem) = _audio!.Result;
        world.Audio.Backend = audio;
        if (problem != null) world.Log.Info(problem);
    }

    /// <summary>Waits for what is still opening, so a start that ends early does not exit under it.</summary>
    public void Settle()
    {
        _platform.Wait();
        _audio?.Wait();
    }
}
