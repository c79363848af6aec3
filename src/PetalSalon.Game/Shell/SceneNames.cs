namespace PetalSalon.Game.Shell;

/// <summary>
/// The scene names the game's code loads or tests by a fixed name, declared once. Names a scene
/// file binds to a button (a level's next scene) are scene data and not listed here.
/// </summary>
public static class SceneNames
{
    /// <summary>The start-up loader.</summary>
    public const string Load = "Load";
    public const string MainMenu = "MainMenu";
    /// <summary>The main menu's other name (girl selection's back button, the banner's test).</summary>
    public const string MainScene = "MainScene";
    public const string GoogleUmpScene = "GoogleUmpScene";
    public const string GirlSelection = "girlSelection";
    public const string Selection = "Selection";
    /// <summary>The level map, where every level's home button goes.</summary>
    public const string LevelMap = "Selection1";
    /// <summary>The hair wash level, where the face spa's next button goes.</summary>
    public const string HairWash = "Level1";
    public const string FaceSpa = "Level8";
    /// <summary>The makeup level, where the spa hub's next button goes.</summary>
    public const string Makeup = "Level6";
    /// <summary>The spa hub, where the hand spa's and the nail painting's back buttons go.</summary>
    public const string SpaHub = "level9";
    /// <summary>The spa hub's replay names the hub "Level9" (an alias).</summary>
    public const string SpaHubReplay = "Level9";
    /// <summary>The hand spa; its manager tells it from its foot variant by this name.</summary>
    public const string HandSpa = "handSpa";
    public const string HandNailPaint = "handNailPaint";
    public const string FootNailPaint = "footNailPaint";
    /// <summary>The nail painting's next scene.</summary>
    public const string NailColor = "nailColor";

    public static readonly IReadOnlyList<string> All = [Load, MainMenu, MainScene, GoogleUmpScene, GirlSelection, Selection, LevelMap, HairWash, FaceSpa,
        Makeup, SpaHub, SpaHubReplay, HandSpa, HandNailPaint, FootNailPaint, NailColor];
}
