using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Ads;

/// <summary>
/// Opens and closes the menu's pop-up panels: the card (the panel's first child) spins in from a
/// half turn while it grows from nothing, and the panel's dimmed backdrop fades in; closing runs
/// it backwards and deactivates the panel. A close waits for a running open to finish, and a
/// second open of a shown panel does nothing, so quick double taps run one animation. Slides
/// along one axis serve the panels that move in from an edge.
/// </summary>
public sealed class PanelHandler : Component
{
    public SceneObject? privacyPanel, moregamePanel, bigAdPanel, learnMorePanel;

    private const float PopTime = 0.4f;
    private static readonly Vector3 HalfTurn = new(0, 0, 180);
    private readonly Dictionary<SceneObject, Vector3> startPos = new();

    /// <summary>The card being animated last.</summary>
    public SceneObject? panelChild { get; private set; }

    public void ShowPanel(SceneObject? panel)
    {
        if (panel == null || panel.ActiveSelf) return;
        panel.SetActive(true);
        if (panel.ChildCount > 0) PopIn(panelChild = panel.GetChild(0));
        if (panel.GetComponent<UiImage>() != null) panel.FadeTo(0f, 1f, PopTime);
    }

    public void ShowPanel(string panel) => ShowPanel(Named(panel));

    public void HidePanel(SceneObject? panel)
    {
        if (panel == null || panel.ChildCount == 0) return;
        panelChild = panel.GetChild(0);
        if (Tween.Count(panelChild) > 0) return;
        PopOut(panelChild, panel);
        if (panel.GetComponent<UiImage>() != null) panel.FadeTo(1f, 0f, PopTime);
    }

    public void HidePanel(string panel) => HidePanel(Named(panel));

    /// <summary>The same spin-and-grow on any object, without a fade.</summary>
    public void ShowObj(SceneObject obj)
    {
        if (obj.ActiveSelf) return;
        obj.SetActive(true);
        PopIn(obj);
    }

    public void HideObj(SceneObject obj)
    {
        if (Tween.Count(obj) > 0) return;
        PopOut(obj, obj);
    }

    /// <summary>Slides an inactive object in: it jumps to <paramref name="moveAmount"/> on the axis
    /// ("x", "y" or "z") and travels back to its resting place.</summary>
    public void ShowObj(SceneObject obj, string axis, EaseType easeType, float moveAmount, float time)
    {
        if (obj.ActiveSelf) return;
        obj.SetActive(true);
        Tween.MoveFrom(obj, OnAxis(obj.Transform.Position, axis, moveAmount), time).Ease(easeType);
    }

    /// <summary>Slides an object out to <paramref name="moveAmount"/> on the axis, then puts it back
    /// at its resting place, hidden, so the next slide in starts from there.</summary>
    public void HideObj(SceneObject obj, string axis, EaseType easeType, float moveAmount, float time)
    {
        if (Tween.Count(obj) > 0) return;
        Tween.MoveTo(obj, OnAxis(obj.Transform.Position, axis, moveAmount), time).Ease(easeType)
            .OnStart(nameof(SetPosition), obj, Object).OnComplete(nameof(HideMeMove), obj, Object);
    }

    /// <summary>Tween start: remembers where the object rests.</summary>
    public void SetPosition(SceneObject obj) => startPos[obj] = obj.Transform.Position;

    public void HideMe(SceneObject obj) => obj.SetActive(false);

    public void HideMeMove(SceneObject obj)
    {
        if (startPos.Remove(obj, out var rest)) obj.Transform.Position = rest;
        obj.SetActive(false);
    }

    private void PopIn(SceneObject card)
    {
        card.Transform.LocalScale = Vector3.Zero;
        card.Transform.EulerAngles = HalfTurn;
        Tween.RotateTo(card, Vector3.Zero, PopTime).Ease(EaseType.Linear);
        Tween.ScaleTo(card, Vector3.One, PopTime).Ease(EaseType.Linear);
    }

    private void PopOut(SceneObject card, SceneObject hides)
    {
        card.Transform.LocalScale = Vector3.One;
        card.Transform.EulerAngles = Vector3.Zero;
        Tween.RotateTo(card, HalfTurn, PopTime).Ease(EaseType.Linear);
        Tween.ScaleTo(card, Vector3.Zero, PopTime).Ease(EaseType.Linear).OnComplete(nameof(HideMe), hides, Object);
    }

    private SceneObject? Named(string panel) => panel switch
    {
        "Privacy" => privacyPanel,
        "Moregame" => moregamePanel,
        "BigAd" => bigAdPanel,
        "Learn" => learnMorePanel,
        _ => null,
    };

    private static Vector3 OnAxis(Vector3 position, string axis, float value) => axis switch
    {
        "x" => position with { X = value },
        "y" => position with { Y = value },
        "z" => position with { Z = value },
        _ => position,
    };
}
