namespace PetalSalon.Engine;

/// <summary>The scene-file words of physics: <c>box: { size: [1.1, 2.0], offset: [0, 0.2] }</c>,
/// <c>circle: 0.4</c> (or <c>circle: { radius: 0.4, offset: [0, 1] }</c>) and
/// <c>body: { gravity: 0, simulated: false }</c>.</summary>
internal sealed class PhysicsSceneWords : ISceneVocabulary
{
    public void Register()
    {
        SceneVocabulary.AddShorthand("box", typeof(BoxTrigger), renames: [("size", "Size"), ("offset", "Offset")]);
        SceneVocabulary.AddShorthand("circle", typeof(CircleTrigger), valueField: "Radius", renames: [("radius", "Radius"), ("offset", "Offset")]);
        SceneVocabulary.AddShorthand("body", typeof(RigidBody), renames: [("gravity", "GravityScale"), ("simulated", "Simulated"), ("mass", "Mass")]);
    }
}
