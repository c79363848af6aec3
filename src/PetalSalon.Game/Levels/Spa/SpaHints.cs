using System.Collections;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.Spa.SpaSwitches;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>The hint sequences the face spa and the hand spa share: each waits, then makes its
/// step's tool ready and opens the spots the tool works on. The levels' named sequences are
/// one-line faces over these.</summary>
internal static class SpaHints
{
    /// <summary>The foam comes up with its spots open and unmasked, the shampoo is ready and the
    /// spot count starts again.</summary>
    public static IEnumerator Shampoo(SceneObject foam, SceneObject shampoo, Action restartSpotCount)
    {
        yield return Wait.Seconds(0.1f);
        foam.SetActive(true);
        OpenSpots(foam.GetChild(0), mask: false);
        MakeReady(shampoo);
        restartSpotCount();
    }

    /// <summary>The shower is ready, the spots of what it rinses open masked and the spot count
    /// starts again.</summary>
    public static IEnumerator Shower(SceneObject shower, SceneObject rinsed, Action restartSpotCount)
    {
        yield return Wait.Seconds(1f);
        MakeReady(shower);
        OpenSpots(rinsed.GetChild(0), mask: true);
        restartSpotCount();
    }

    /// <summary>The tool is ready after <paramref name="seconds"/>.</summary>
    public static IEnumerator ReadyAfter(float seconds, SceneObject tool)
    {
        yield return Wait.Seconds(seconds);
        MakeReady(tool);
    }
}
