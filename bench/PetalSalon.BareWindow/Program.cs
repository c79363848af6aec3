namespace PetalSalon.Bench;

/// <summary>The bare window alone, for the start-up benchmark. Usage: [WxH] [frames]</summary>
public static class Program
{
    public static int Main(string[] args) => BareWindow.Run(args);
}
