namespace PetalSalon.Engine;

/// <summary>
/// A component that has a colour with alpha: sprite renderers, UI images and texts. Fade tweens
/// and animation clips find it among the object's components and write <see cref="Color"/>.
/// </summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
