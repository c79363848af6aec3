using PetalSalon.Engine;

namespace PetalSalon.Desktop.Hosting;

/// <summary>Hands the host's pointer and back key to the engine's input each frame.</summary>
internal static class EngineInput
{
    public static void Feed(World world, PointerFeed pointer) { }
    public static void PressBack(World world) { }
}
