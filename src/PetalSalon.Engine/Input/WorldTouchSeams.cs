using System.Numerics;

namespace PetalSalon.Engine;

// SEAM: physics answers which triggers lie under a point, rendering which object draws in front.
// Until both are wired in, touches on world objects find no trigger and order by hierarchy only.
/// <summary>The triggers whose areas contain a world point.</summary>
internal interface ITriggerPointQuery
{
    void OverlapPoint(Vector2 worldPoint, List<Trigger> results);
}

/// <summary>The drawing order of an object's renderer: sorting layer, then order in the layer.</summary>
internal interface IDrawOrderSource
{
    bool TryGetSortKey(SceneObject obj, out int layer, out int order);
}
