/*
 * Checks which links the platform opens and when. Two theories switch GateLinks off, so that
 * OpenUrl answers for the scheme alone. The last test leaves the gate on and uses HeldGate to keep
 * the callback back, which makes asking and opening visible as separate steps.
 */
namespace PetalSalon.Engine.Tests.Platform;

public class PlatformServicesTests
{
    [Theory]
    [InlineData("https://store.example/details?id=x", true)]
    [InlineData("market://details?id=com.example", true)]
    [InlineData("http://store.example/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_https_and_the_store_scheme_are_opened(string? link, bool opened)
    {
        using var t = new TestWorld();
        t.World.Platform.GateLinks = false;
        Assert.Equal(opened, t.World.Platform.OpenUrl(link));
        Assert.Equal(opened ? 1 : 0, t.World.Platform.OpenedLinks.Count);
        if (!opened) Assert.Contains(t.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("refused to open the link"));
    }

    [Theory]
    [InlineData("file", "file:///etc/passwd")]
    [InlineData("javascript", "javascript:alert(1)")]
    [InlineData("", "https://store.example/")]
    public void A_store_scheme_outside_the_known_list_opens_nothing_but_https(string scheme, string link)
    {
        using var t = new TestWorld();
        t.World.Platform.GateLinks = false;
        // The first two rows make the link's own scheme the store scheme, so their refusal can't
        // come from a mere mismatch. With an empty scheme https still opens, while "market:" is
        // refused as it is no longer the store scheme.
        t.World.Platform.StoreScheme = scheme;
        Assert.Equal(link.StartsWith("https:"), t.World.Platform.OpenUrl(link));
        Assert.False(t.World.Platform.OpenUrl("market://details?id=x"));
    }

    [Fact]
    public void With_the_gate_on_a_link_opens_only_once_the_gate_passes_it_and_never_without_a_gate()
    {
        using var t = new TestWorld();
        var platform = t.World.Platform;
        Assert.True(platform.GateLinks);
        Assert.False(platform.OpenUrl("https://store.example/"));
        Assert.Contains(t.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("no parents' gate"));

        var gate = new HeldGate();
        platform.Gate = gate;
        // True means only that the link went to the gate: OpenedLinks stays empty until the stored
        // callback runs below.
        Assert.True(platform.OpenUrl("https://store.example/"));
        Assert.False(platform.OpenUrl("file:///etc/passwd")); // refused before the gate is asked
        Assert.Empty(platform.OpenedLinks);
        Assert.Single(gate.Waiting);
        gate.Waiting[0]();
        Assert.Equal(["https://store.example/"], platform.OpenedLinks);
    }

    /// <summary>
    /// Stores each callback without running it, so the test decides when the gate passes.
    /// </summary>
    private sealed class HeldGate : IParentsGate
    {
        public readonly List<Action> Waiting = new();
        public void Ask(Action pass) => Waiting.Add(pass);
    }
}
