namespace PetalSalon.Engine;

/// <summary>Where an object's renderers stand in the drawing order.</summary>
internal interface IDrawOrderSource
{
    /// <summary>The front-most place of the object's drawn renderers (higher is in front), or -1
    /// when it draws nothing.</summary>
    int GetDrawRank(SceneObject obj);
}
