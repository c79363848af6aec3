/*
 * Drives PanelHandler's pop-up motions and slides, and PanelControl's opening by name, in a
 * code-built world stepped 0.02 s at a time. The constructor puts both components on one Menu
 * object and gives them the same panel objects. A test then calls a handler method, runs the world
 * for part or all of the motion, and reads scale, angle, alpha or active state. xUnit makes a new
 * instance for each test case, so no panel state carries over.
 */
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Ads;

namespace PetalSalon.Game.Tests.Ads.CrossPromo;

/// <summary>The pop-up panels: spin-and-grow in and out with a fade, by object or by name, and the slides.</summary>
public sealed class PanelHandlerTests : IDisposable
{
    private readonly GameWorld _game = new(dt: 0.02f);
    private World W => _game.World;
    private readonly PanelHandler _handler;
    private readonly PanelControl _control;

    public PanelHandlerTests()
    {
        var menu = W.CreateObject("Menu");
        _handler = menu.AddComponent<PanelHandler>();
        _control = menu.AddComponent<PanelControl>();
        _control.panelHndlr = _handler;
        (_handler.privacyPanel, _control.privacyPanel) = (Popup("Privacy"), W.FindByName("Privacy"));
        (_handler.moregamePanel, _control.moregamePanel) = (Popup("Moregame"), W.FindByName("Moregame"));
        (_handler.bigAdPanel, _control.bigAdPanel) = (Popup("BigAd"), W.FindByName("BigAd"));
        // Set on the handler alone, which is why the "Learn" row below expects the control to open
        // nothing.
        _handler.learnMorePanel = Popup("Learn");
    }

    /// <summary>
    /// Builds a closed panel. The backdrop image sits on the panel itself and the card must be its
    /// first child, because Card reads child 0.
    /// </summary>
    private SceneObject Popup(string name)
    {
        var panel = W.CreateObject(name);
        panel.AddComponent<UiImage>();
        W.CreateObject("Card", panel);
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject Card(SceneObject panel) => panel.GetChild(0);

    [Fact]
    public void A_panel_spins_in_growing_while_its_backdrop_fades_in_and_two_quick_opens_run_one_show()
    {
        var panel = _handler.moregamePanel!;
        _handler.ShowPanel(panel);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(Vector3.Zero, Card(panel).Transform.LocalScale);
        _game.Run(0.2f);
        _handler.ShowPanel(panel); // a second tap while it opens
        // Read right after the second call with no step between: a show that started over would
        // have put the scale back to zero, as the first call did.
        var half = Card(panel).Transform.LocalScale.X;
        Assert.InRange(half, 0.4f, 0.6f);
        Assert.InRange(Card(panel).Transform.EulerAngles.Z, 80f, 100f);
        Assert.InRange(panel.GetComponent<UiImage>()!.RenderAlpha, 0.4f, 0.6f);
        _game.Run(0.3f);
        Assert.Equal(Vector3.One, Card(panel).Transform.LocalScale);
        Assert.Equal(0f, Card(panel).Transform.EulerAngles.Z, 0.01f);
        Assert.Equal(1f, panel.GetComponent<UiImage>()!.RenderAlpha, 0.01f);
    }

    [Fact]
    public void A_close_waits_for_a_running_open_and_two_quick_closes_run_one_hide()
    {
        var panel = _handler.privacyPanel!;
        _handler.ShowPanel(panel);
        _game.Run(0.1f);
        _handler.HidePanel(panel); // cannot interrupt the show
        // 0.1 s + 0.4 s runs past the end of the show. A full-size card then proves that the early
        // close was dropped, not queued to run afterwards.
        _game.Run(0.4f);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(Vector3.One, Card(panel).Transform.LocalScale);

        _handler.HidePanel(panel);
        _game.Run(0.2f);
        _handler.HidePanel(panel);
        Assert.InRange(Card(panel).Transform.LocalScale.X, 0.4f, 0.6f); // not started over
        _game.Run(0.3f);
        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    [InlineData("Privacy", "Privacy", "Privacy")]
    [InlineData("Moregame", "Moregame", "Moregame")]
    [InlineData("BigAd", "BigAd", "BigAd")]
    [InlineData("Learn", "Learn", null)]
    [InlineData("", null, null)]
    [InlineData("privacy", null, null)]
    public void Panels_by_name(string name, string? handlerOpens, string? controlOpens)
    {
        _handler.ShowPanel(name);
        Assert.Equal(handlerOpens, Shown());
        _game.Run(0.5f);
        if (handlerOpens != null) _handler.HidePanel(name);
        // Lets the hide finish, so that the control's half of the test starts with every panel
        // closed.
        _game.Run(0.5f);
        Assert.Null(Shown());
        _control.ShowPanel(name);
        Assert.Equal(controlOpens, Shown());
        Assert.Equal(0, W.ComponentFaults);
    }

    /// <summary>
    /// Gives the name of the open panel, or null when none is open. SingleOrDefault throws if two
    /// are open, so each call also checks that panels do not overlap.
    /// </summary>
    private string? Shown() =>
        new[] { "Privacy", "Moregame", "BigAd", "Learn" }.SingleOrDefault(n => W.FindByName(n)!.ActiveSelf);

    [Fact]
    public void Slides_remember_each_objects_resting_place()
    {
        var a = W.CreateObject("A");
        var b = W.CreateObject("B");
        a.Transform.Position = new Vector3(0, 100, 0);
        b.Transform.Position = new Vector3(0, 300, 0);
        _handler.HideObj(a, "y", EaseType.Linear, -900f, 0.3f);
        _handler.HideObj(b, "y", EaseType.Linear, -900f, 0.3f);
        _game.Run(0.15f);
        _handler.HideObj(a, "y", EaseType.Linear, -50f, 0.3f); // a slide out is not interrupted
        _game.Run(0.3f);
        Assert.False(a.ActiveSelf || b.ActiveSelf);
        // A finished slide out leaves the object inactive but back at its resting place. The
        // different heights, 100 and 300, would expose one remembered position shared by both
        // objects.
        Assert.Equal((100f, 300f), (a.Transform.Position.Y, b.Transform.Position.Y));

        _handler.ShowObj(a, "x", EaseType.EaseOutCubic, 700f, 0.3f);
        Assert.True(a.ActiveSelf);
        _game.Step();
        // The slide in heads from 700 to the resting x of 0. One 0.02 s step of 0.3 s covers about
        // 19 % with a cubic ease-out, so x is still far above 100.
        Assert.True(a.Transform.Position.X > 100f);
        _game.Run(0.4f);
        Assert.Equal(new Vector3(0, 100, 0), a.Transform.Position);
    }

    public void Dispose() => _game.Dispose();
}
