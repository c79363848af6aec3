using System.Numerics;

namespace PetalSalon.Engine;

/// <summary>
/// An orthographic camera looking down the Z axis at its object's position. The visible height is
/// twice <see cref="OrthographicSize"/>; the visible width follows the screen's aspect.
/// The first enabled camera is the world's main camera (<see cref="RenderSystem.MainCamera"/>).
/// Screen points are pixels of the area the world is drawn into, origin top-left, y down, as a
/// mouse reports them.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize = 5f;

    /// <summary>What shows where nothing is drawn.</summary>
    public Color BackgroundColor = Color.Black;

    private RenderSystem Rendering => World.Rendering;

    public Vector2 Position2D { get { var p = Transform.Position; return new Vector2(p.X, p.Y); } }

    /// <summary>Visible size in world units at the current screen size.</summary>
    public Vector2 VisibleSize
    {
        get
        {
            var h = 2f * OrthographicSize;
            return new Vector2(h * Rendering.ScreenWidth / Rendering.ScreenHeight, h);
        }
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var r = Rendering;
        var visible = VisibleSize;
        return Position2D + new Vector2(
            (screen.X / r.ScreenWidth - 0.5f) * visible.X,
            (0.5f - screen.Y / r.ScreenHeight) * visible.Y);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var r = Rendering;
        var visible = VisibleSize;
        var d = world - Position2D;
        return new Vector2(
            (d.X / visible.X + 0.5f) * r.ScreenWidth,
            (0.5f - d.Y / visible.Y) * r.ScreenHeight);
    }

    protected internal override void OnEnable() => World.Rendering.Register(this);
    protected internal override void OnDisable() => Object?.World?.Rendering.Unregister(this);
}
