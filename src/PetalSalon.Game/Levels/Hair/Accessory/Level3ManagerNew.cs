using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Levels.Hair.Accessory;

/// <summary>
/// Dresses the accessory scene for the chosen girl when it is created: her body, her own hair on
/// the "frontHair" layer and the layers after it, and her own style grid (the other girls' grids
/// hide). Which girl: see <see cref="GirlNumber"/>.
/// </summary>
public sealed class Level3ManagerNew : LevelManager<Level3ManagerNew>
{
    private const float ShowGridShift = 3f;

    public static Level3ManagerNew? Instance => Running;

    [Required] public SpriteRenderer Body = null!;
    [Required] public Sprite[] Bodies = [];
    /// <summary>The girl's own hair, shown on the object named "frontHair".</summary>
    [Required] public Sprite[] RoughHairs = [];
    [Required] public Sprite[] AfterTowelHairs = [];
    [Required] public Sprite[] AfterTowelStraigtHairs = [];
    [Required] public SpriteRenderer AfterTowelCurl = null!;
    [Required] public SpriteRenderer AfterTowelStraigt = null!;
    /// <summary>One style grid per girl.</summary>
    [Required] public SceneObject[] StyleGrids = [];
    [Required] public SceneObject[] Styles = [];

    /// <summary>The chosen girl's index, as read when the object was created.</summary>
    public int Girl { get; private set; }
    public SceneObject? CurrentGrid { get; private set; }
    public SceneObject? CurrentSyle { get; private set; }

    protected override void Awake()
    {
        Claim();
        Girl = GirlNumber.Index(World, PerGirlCount);
        CurrentSyle = Styles[Girl];
        var frontHair = World.FindByName("frontHair")?.GetComponent<SpriteRenderer>();
        Body.Sprite = Bodies[Girl];
        if (frontHair != null) frontHair.Sprite = RoughHairs[Girl];
        AfterTowelCurl.Sprite = AfterTowelHairs[Girl];
        AfterTowelStraigt.Sprite = AfterTowelStraigtHairs[Girl];
        foreach (var grid in StyleGrids) grid.SetActive(false);
        CurrentGrid = StyleGrids[Girl];
        CurrentGrid.SetActive(true);
    }

    /// <summary>Moves the girl's grid 3 units to the left of where it is (1 s, linear).</summary>
    public void showGrid()
    {
        if (CurrentGrid == null) return;
        var to = CurrentGrid.Transform.Position - new Vector3(ShowGridShift, 0, 0);
        Tween.MoveTo(CurrentGrid, to, 1f).Ease(EaseType.Linear).Loop(LoopType.None);
    }

    /// <summary>The fewest entries of the per-girl lists: a girl index must fit them all.</summary>
    private int PerGirlCount =>
        new[] { Bodies.Length, RoughHairs.Length, AfterTowelHairs.Length, AfterTowelStraigtHairs.Length, StyleGrids.Length, Styles.Length }.Min();
}
