using PetalSalon.Engine;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Levels.Hair.Accessory;

/// <summary>
/// The girl the accessory scene dresses for. It reads "GirlNumber", but nothing in the game
/// writes that key, so on its own every player would see the first girl here. The girl is
/// therefore "GirlNumber" when it is stored (and names a girl the scene has), otherwise the chosen
/// girl "girlSelected" when the scene has her, otherwise the first girl.
/// </summary>
public static class GirlNumber
{
    public const string Key = "GirlNumber";

    public static int Index(World world, int count)
    {
        if (world.Store.HasKey(Key))
        {
            int stored = world.Store.GetInt(Key, 0);
            if (stored >= 0 && stored < count) return stored;
        }
        return ChosenGirl.Index(world, count);
    }
}
