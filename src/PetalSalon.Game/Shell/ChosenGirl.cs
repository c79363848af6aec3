using PetalSalon.Engine;

namespace PetalSalon.Game.Shell;

/// <summary>
/// The girl the player chose, as the per-girl parts of a scene read it: the stored "girlSelected"
/// (girl 0 until one is picked). A stored index the scene has no entry for (a save from a build
/// with more girls, a hand-edited store) means the first girl, so no scene ever mixes the parts
/// of several girls.
/// </summary>
public static class ChosenGirl
{
    public const string Key = StoreKeys.GirlSelected;

    /// <summary>The chosen girl's index among <paramref name="count"/> per-girl entries.</summary>
    public static int Index(World world, int count)
    {
        int girl = world.Store.GetInt(Key, 0);
        return girl >= 0 && girl < count ? girl : 0;
    }
}
