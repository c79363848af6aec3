namespace PetalSalon.Engine;

/// <summary>
/// Something that adds its own pass to the frame's draw list after the world pass; the UI canvas
/// fills the UI pass (<see cref="DrawList.AddUi"/>, <see cref="DrawList.CanvasSize"/>) this way.
/// Called once per <see cref="RenderSystem.BuildDrawList"/>; it must not allocate per frame.
/// </summary>
public interface IDrawListContributor
{
    void AddDrawCommands(DrawList list);
}
