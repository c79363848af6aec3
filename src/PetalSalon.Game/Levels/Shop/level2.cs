using System.Collections;
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Ads;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Shop;

/// <summary>
/// The shopping level ("Level10"). The girl walks in with her trolley; the list bubble shows the
/// next of the fifteen items; the child drags that item from the shelf into the trolley and after
/// some items the shop scrolls on to the next shelf. After the fifteenth item the checkout comes:
/// the scanner may run, and three notes are paid into the open drawer one after another. Then the
/// girl walks out and the photo shoot loads by itself.
/// </summary>
public sealed partial class level2 : LevelManager<level2>
{
    /// <summary>The scene's manager, set when the scene starts; the items and notes call it through here.</summary>
    public static level2? Instance => Running;

    /// <summary>The scroll to the next shelf follows the item at these list places (from 0).</summary>
    internal static readonly int[] ScrollAfter = [1, 2, 4, 6, 7, 9, 10, 11, 12];
    /// <summary>The last item of the list; the checkout follows it.</summary>
    internal const int LastItem = 14;

    private static readonly Vector3 ShopStart = new(-25, 0, 0);
    private static readonly Vector3 ShopEntered = new(25, 0, 0);
    private static readonly Vector3 GirlAtShelf = new(-2.09f, -3.86f, 0);
    private static readonly Vector3 GirlOutRight = new(8, -3.86f, 0);
    private static readonly Vector3 TrolleyOutLeft = new(-12.38f, -2.11f, 0);
    private static readonly Vector3 GirlOutLeft = new(-12.2f, -0.36f, 0);

    // ---- editor fields ----
    /// <summary>The hint hand; its clip player has "handIndiTrali" and "handIndiBag".</summary>
    [Required] public SceneObject handIndi = null!;
    public ParticleEffect[] explosionArray = [];
    [Required] public SceneObject bgMove = null!;
    /// <summary>The shop's positions for the nine scrolls, used in order.</summary>
    [Required] public Vector3[] bgMovePos = [];
    /// <summary>Element 0 is the girl who shops.</summary>
    [Required] public SceneObject[] girls = [];
    /// <summary>The list bubble; its child k shows item k.</summary>
    [Required] public SceneObject popUp = null!;
    [Required] public SceneObject[] itemDrag = [];
    [Required] public SceneObject[] traliItem = [];
    [Required] public SceneObject trali = null!;
    /// <summary>The checkout; its clip player has "scan" and "bagMove".</summary>
    [Required] public SceneObject table = null!;
    [Required] public SceneObject scanner = null!;
    [Required] public SceneObject[] price = [];
    [Required] public SceneObject draz = null!;
    [Required] public SceneObject[] money = [];
    [Required] public SceneObject moneyCollider = null!;
    /// <summary>The notes' parent; its clips "moneyMove1" to "moneyMove3" take each note into the drawer.</summary>
    [Required] public SceneObject moneyParent = null!;
    public SceneObject[] bagItem = [];
    [Required] public SceneObject bagCollider1 = null!;
    public SceneObject[] bagGirl = [];
    public SoundSource? clickSound, completion, completion2, itemDropSound, moneyDropSound, scannerSound, bgSound;
    public Sprite? SoundOn, SoundOff;
    /// <summary>A progress slider; the level only hides it, and only when the scene has one.</summary>
    public Slider? statusSlider;

    // ---- working state ----
    private int itemCount;
    private int bgMovePosCount;
    private int moneyCount;
    private int bagCount;
    private int GirlTurn;
    private ParticleEffect? explosion;
    private LevelButtons buttons = null!;
    /// <summary>A note is on its way into the drawer; another payment waits for it.</summary>
    private bool notePaying;

    /// <summary>Items in the trolley (0 to 15).</summary>
    public int ItemCount => itemCount;
    public int ScrollCount => bgMovePosCount;
    /// <summary>Notes paid (0 to 3).</summary>
    public int MoneyCount => moneyCount;
    public int BagCount => bagCount;
    public int Turn => GirlTurn;
    /// <summary>The effect played last.</summary>
    public ParticleEffect? LastExplosion => explosion;
    public bool AllPaid => moneyCount >= money.Length;

    // ---- scene start ----

    protected override void Awake() => buttons = new LevelButtons(this);

    protected override void Start()
    {
        Claim();
        if (statusSlider != null)
        {
            statusSlider.Object.SetActive(false);
            statusSlider.Value = 0;
        }
        StartSequence(adLoad());
        GoogleAdMobController.Instance?.ShowInterstitialAd();
    }

    private IEnumerator adLoad()
    {
        bgMove.Transform.Position = ShopStart;
        yield return Wait.Seconds(0.1f);
        StartSequence(girlCome1());
    }

    private IEnumerator girlCome1()
    {
        GirlTurn += 1;
        Glide(bgMove, ShopEntered, 2.5f);
        yield return Wait.Seconds(2.5f);
        Glide(girls[0], GirlAtShelf, 2.8f);
        yield return Wait.Seconds(2.9f);
        StartSequence(popUpIn());
    }

    /// <summary>The bubble shows the next item; a moment later that item pulses and can be picked up.</summary>
    private IEnumerator popUpIn()
    {
        yield return Wait.Seconds(0.1f);
        popUp.SetActive(true);
        popUp.GetChild(itemCount).SetActive(true);
        yield return Wait.Seconds(0.1f);
        SetBox(itemDrag[itemCount], true);
        ShopSwitches.Heartbeat(itemDrag[itemCount], true);
    }

    // ---- the shelf ----

    /// <summary>The current item reached the trolley.</summary>
    public void itemPutInTraliFun()
    {
        StartSequence(itemPutInTrali());
        popUp.GetChild(itemCount).SetActive(false);
    }

    private IEnumerator itemPutInTrali()
    {
        int k = itemCount;
        handIndi.SetActive(false);
        var item = itemDrag[k];
        SetBox(item, false);
        ShopSwitches.Heartbeat(item, false);
        var drag = item.GetComponent<level2DragTool>();
        if (drag != null) drag.isStop = true;
        item.SetActive(false);

        // It pops up 1 and drops 2 into the basket; the drop starts from the top of the pop, even
        // when the pop's last frame has not been drawn yet.
        var inTrolley = traliItem[k];
        inTrolley.SetActive(true);
        var top = inTrolley.Transform.Position + new Vector3(0, 1, 0);
        Glide(inTrolley, top, 0.4f);
        yield return Wait.Seconds(0.4f);
        Glide(inTrolley, top + new Vector3(0, -2, 0), 0.4f);
        itemDropSound?.Play();
        yield return Wait.Seconds(0.8f);
        Tween.Shake(trali, new Vector3(0, 0.1f, 0), 0.4f);
        yield return Wait.Seconds(0.3f);

        explosion = RandomBurst.Play(World, explosionArray);
        completion?.Play();
        itemCount += 1;
        if (Array.IndexOf(ScrollAfter, k) >= 0)
        {
            Glide(bgMove, bgMovePos[bgMovePosCount], 2.5f);
            yield return Wait.Seconds(3f);
            bgMovePosCount += 1;
            StartSequence(popUpIn());
        }
        else if (k == LastItem) StartSequence(tableCome());
        else StartSequence(popUpIn());
    }

    internal void ShelfItemDown(SceneObject item, level2DragTool drag)
    {
        handIndi.SetActive(true);
        handIndi.GetComponent<ClipPlayer>()?.Play("handIndiTrali");
        SetBox(trali, true);
        ShopSwitches.Heartbeat(item, false);
        drag.itemOrder = ShopSwitches.Order(item);
        ShopSwitches.SetOrder(item, 80);
    }

    internal void ShelfItemUp(SceneObject item)
    {
        handIndi.SetActive(false);
        SetBox(trali, false);
        ShopSwitches.Heartbeat(item, true);
        ShopSwitches.SetOrder(item, 4);
    }

    // ---- buttons ----

    public void GoToNext() => World.Scenes.Load("photoShoot");

    public void GoToSelection() => buttons.Home();

    /// <summary>The first press after the scene starts turns the music off, the next on again.</summary>
    public void SoundSwitch() => buttons.SoundSwitch(SoundOn, SoundOff, bgSound);

    internal void PlayClick() => clickSound?.Play();

    private static void Glide(SceneObject obj, Vector3 to, float seconds) =>
        Tween.MoveTo(obj, to, seconds).Ease(EaseType.EaseInCubic).Loop(LoopType.None);
}
