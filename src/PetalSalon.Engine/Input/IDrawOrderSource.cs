namespace PetalSalon.Engine;

// SEAM: the rendering work ranks renderers in drawing order (RenderSystem.GetDrawRank). Until it
// is wired in, touches on world objects order by hierarchy only.
/// <summary>Where an object's renderers stand in the drawing order.</summary>
internal interface IDrawOrderSource
{
    /// <summary>The front-most place of the object's drawn renderers (higher is in front), or -1
    /// when it draws nothing.</summary>
    int GetDrawRank(SceneObject obj);
}
