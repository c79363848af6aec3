using PetalSalon.Game.Ads;

namespace PetalSalon.Game.Shell;

/// <summary>The keys the game's code keeps in the key-value store, declared once.</summary>
public static class StoreKeys
{
    /// <summary>The chosen girl's index (0 to 3).</summary>
    public const string GirlSelected = "girlSelected";
    /// <summary>The scene of the level picked on the map, loaded once a girl is chosen.</summary>
    public const string LevelSelected = "LevelSelected";
    /// <summary>1 while the map should show its hint after the menu's play button.</summary>
    public const string Indication = "Indication";

    public static readonly IReadOnlyList<string> All = [GirlSelected, LevelSelected, Indication, AdConsentScreen.ConsentKey];
}
