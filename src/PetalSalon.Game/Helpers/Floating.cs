using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>
/// A gentle bob on game time (it stops while the game is paused): up and down about where the
/// object stood when the scene started, <see cref="floatDistance"/> each way with a period of
/// 2 pi / <see cref="floatSpeed"/> seconds - or sideways when only <see cref="Horizontal"/> is set.
/// </summary>
public sealed class Floating : Component
{
    public float floatSpeed = 2f;
    public float floatDistance = 0.5f;
    public bool isFloating = true;
    public bool Vertical = true;
    public bool Horizontal;

    private float baseX, baseY;

    protected override void Start()
    {
        var p = Transform.Position;
        baseX = p.X;
        baseY = p.Y;
    }

    protected override void Update()
    {
        if (!isFloating) return;
        float offset = floatDistance * (float)Math.Sin(floatSpeed * Time.Time);
        var p = Transform.Position;
        if (Vertical) p.Y = baseY + offset;
        else if (Horizontal) p.X = baseX + offset;
        else return;
        Transform.Position = p;
    }
}
