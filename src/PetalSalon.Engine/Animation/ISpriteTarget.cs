namespace PetalSalon.Engine;

/// <summary>
/// A component that shows a sprite (a sprite renderer, a UI image). Animation clips swap
/// <see cref="Sprite"/> through it.
/// </summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
