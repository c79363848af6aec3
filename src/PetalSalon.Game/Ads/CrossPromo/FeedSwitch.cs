using System.Runtime.CompilerServices;
using PetalSalon.Engine;

namespace PetalSalon.Game.Ads;

/// <summary>
/// Whether a feed loader may download: only when its address is configured. With every feed
/// address empty (as shipped) cross-promotion is off, said once per run in the log; a single
/// empty address is said once per feed.
/// </summary>
internal static class FeedSwitch
{
    private static readonly ConditionalWeakTable<World, HashSet<string>> Said = new();

    public static bool IsOn(World world, string address, string feed)
    {
        if (!string.IsNullOrWhiteSpace(address)) return true;
        var said = Said.GetOrCreateValue(world);
        lock (said)
        {
            if (world.Settings.Feeds.AllEmpty)
            {
                if (said.Add("")) world.Log.Info("cross-promotion is off: no feed addresses in the settings");
            }
            else if (said.Add(feed)) world.Log.Info($"cross-promotion feed {feed} is off: no address in the settings");
        }
        return false;
    }
}
