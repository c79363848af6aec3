using PetalSalon.Engine;

namespace PetalSalon.Game.Shell;

/// <summary>Puts the particle effect of its object on the "Particle" sorting layer, above the scene.</summary>
public sealed class SortingLayerOrder : Component
{
    protected override void Start()
    {
        var renderer = Object.GetComponent<Renderer>();
        if (renderer != null) renderer.SortingLayer = "Particle";
    }
}
