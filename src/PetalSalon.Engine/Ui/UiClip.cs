namespace PetalSalon.Engine;

/// <summary>The clip rectangle (canvas pixels) that applies to a UI element, if any.</summary>
internal readonly record struct UiClip(bool HasClip, Rect Rect)
{
    public static readonly UiClip None = new(false, default);

    public UiClip Within(Rect rect) => new(true, HasClip ? Rect.Intersect(rect) : rect);

    public bool Allows(System.Numerics.Vector2 canvasPoint) => !HasClip || Rect.Contains(canvasPoint);

    public void ApplyTo(DrawList list, ref DrawCommand cmd)
    {
        cmd.HasClip = HasClip;
        if (HasClip) list.DetailFor(ref cmd).Clip = Rect.ToVector4();
    }
}
