using System.Runtime.InteropServices;

namespace PetalSalon.Desktop.Platform;

/// <summary>Environment variables the native libraries read (SDL, OpenAL); .NET's own
/// environment block is invisible to them, so these go through libc.</summary>
internal static partial class NativeEnvironment
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    /// <summary>Sets <paramref name="name"/> unless the user already set it.</summary>
    public static void SetDefault(string name, string value)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name))) SetEnv(name, value, 0);
    }

    /// <summary>True when neither an X server nor a Wayland compositor is named.</summary>
    public static bool NoDisplay =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
