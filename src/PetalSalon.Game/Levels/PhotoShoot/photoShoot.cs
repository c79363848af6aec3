using System.Collections;
using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Levels.PhotoShoot;

/// <summary>
/// The photo shoot ("photoShoot"): the chosen girl stands in the studio. Backdrop buttons change the
/// backdrop, machine buttons start their effects; the camera shakes, flashes and prints a photo of
/// the girl on the backdrop, on which the child draws with a finger. The close button clears the
/// drawing and sends the photo away, ready for the next one.
/// </summary>
public sealed class photoShoot : LevelManager<photoShoot>
{
    public static photoShoot? Instance => Running;

    /// <summary>How far the closed photo slides right: 1000 canvas pixels, in world units.</summary>
    private static readonly Vector3 PhotoAway = new(1000 / 100f, 0, 0);

    // ---- editor fields ----
    [Required] public SceneObject[] dresses = [], hair = [];
    [Required] public SceneObject[] dresses2 = [], hair2 = [];
    [Required] public SceneObject bg = null!;
    /// <summary>The backdrop pictures, by backdrop button number.</summary>
    [Required] public Sprite[] bgSprite = [];
    /// <summary>The machines' effects, by machine button number.</summary>
    [Required] public ParticleEffect[] machineParticle = [];
    public SceneObject[] decBtns = [];
    /// <summary>The camera: child 0 is its screen, child 1 the girl in the studio.</summary>
    [Required] public SceneObject cameraBtn = null!;
    [Required] public SceneObject cameraLight = null!;
    /// <summary>Holds the photo; its clip player brings the photo in.</summary>
    [Required] public SceneObject upperCanvas = null!;
    /// <summary>The photo; child 0 is its backdrop.</summary>
    [Required] public SceneObject frame = null!;
    [Required] public SceneObject drawlineObj = null!;
    public ParticleEffect? hitEffect;
    public ParticleEffect[] explosion = [];
    /// <summary>A progress slider, hidden when the scene starts (only when the scene has one).</summary>
    public Slider? statusSlider;
    public SoundSource? clickSound, completion, captureSound, bgSound;
    public Sprite? SoundOn, SoundOff;

    // ---- working state ----
    private int current;
    private Vector3 tempSize;
    private LevelButtons buttons = null!;

    /// <summary>The last pressed backdrop or machine number.</summary>
    public int Current => current;
    /// <summary>The scale of the button enlarged last.</summary>
    public Vector3 EnlargedScale => tempSize;

    protected override void Awake() => buttons = new LevelButtons(this);

    protected override void Start()
    {
        Claim();
        if (statusSlider != null)
        {
            statusSlider.Object.SetActive(false);
            statusSlider.Value = 0;
        }
        for (int i = 0; i < dresses.Length; i++)
        {
            dresses[i].SetActive(false);
            hair[i].SetActive(false);
            dresses2[i].SetActive(false);
            hair2[i].SetActive(false);
        }
        int girl = World.Store.GetInt("girlSelected", 0);
        if (girl < 0 || girl >= dresses.Length)
        {
            World.Log.Error($"photoShoot: girl {girl} has no studio drawing ({dresses.Length} girls)");
            return;
        }
        dresses[girl].SetActive(true);
        hair[girl].SetActive(true);
        dresses2[girl].SetActive(true);
        hair2[girl].SetActive(true);
    }

    // ---- backdrop and machine buttons ----

    /// <summary>Marks the pressed button: its row goes back to its size and it grows a little.
    /// Pressing the button enlarged last changes nothing.</summary>
    public void IncreaseSize(SceneObject button, SceneObject parent)
    {
        var scale = button.Transform.LocalScale;
        if (tempSize == scale) return;
        foreach (var child in parent.Children) child.Transform.LocalScale = scale;
        button.Transform.LocalScale = scale + new Vector3(0.1f);
        tempSize = button.Transform.LocalScale;
    }

    public void bgChange()
    {
        var button = World.Ui.PressedButton;
        if (button == null || !int.TryParse(button.Name, out int k) || k < 0 || k >= bgSprite.Length) return;
        Pressed(button, k);
        var look = bgSprite[k];
        SetPicture(bg, look);
        SetPicture(cameraBtn.GetChild(0), look);
        SetPicture(frame.GetChild(0), look);
        RandomBurst.Play(World, explosion);
        completion?.Play();
    }

    public void machineBtnPress()
    {
        var button = World.Ui.PressedButton;
        if (button == null || !int.TryParse(button.Name, out int k) || k < 0 || k >= machineParticle.Length) return;
        Pressed(button, k);
        machineParticle[k].Play();
        completion?.Play();
    }

    private void Pressed(SceneObject button, int k)
    {
        if (button.Parent != null) IncreaseSize(button, button.Parent);
        if (hitEffect != null)
        {
            var rect = button.GetComponent<UiRect>();
            var at = rect != null ? World.Ui.CanvasToWorld(rect.CanvasCenter) : new Vector2(button.Transform.Position.X, button.Transform.Position.Y);
            hitEffect.Transform.Position = new Vector3(at, hitEffect.Transform.Position.Z);
            hitEffect.Play();
        }
        current = k;
    }

    private static void SetPicture(SceneObject obj, Sprite look)
    {
        var sprite = obj.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Sprite = look;
        var image = obj.GetComponent<UiImage>();
        if (image != null) image.Sprite = look;
    }

    // ---- the camera and the photo ----

    public void capture() => StartSequence(picCome());

    private IEnumerator picCome()
    {
        SetButtonsTakeTouches(false);
        Tween.Shake(cameraBtn, new Vector3(0, 0.1f, 0), 0.2f);
        captureSound?.Play();
        cameraLight.SetActive(true);
        yield return Wait.Seconds(0.3f);
        cameraLight.SetActive(false);
        upperCanvas.GetComponent<ClipPlayer>()?.Play();
        yield return Wait.Seconds(0.3f);
        cameraBtn.GetChild(1).SetActive(false);
        drawlineObj.SetActive(true);
    }

    /// <summary>The photo's close button: the drawing goes, the photo slides away to the right.</summary>
    public void cross()
    {
        SetButtonsTakeTouches(true);
        DrawLine.Instance?.clearLine();
        drawlineObj.SetActive(false);
        clickSound?.Play();
        Tween.MoveTo(frame, frame.Transform.Position + PhotoAway, 0.5f).Local().Ease(EaseType.EaseInCubic).Loop(LoopType.None);
        StartSequence(girlActive());
    }

    private IEnumerator girlActive()
    {
        yield return Wait.Seconds(0.3f);
        cameraBtn.GetChild(1).SetActive(true);
    }

    private void SetButtonsTakeTouches(bool on)
    {
        foreach (var button in decBtns)
        {
            var image = button.GetComponent<UiGraphic>();
            if (image != null) image.RaycastTarget = on;
        }
    }

    // ---- leaving ----

    /// <summary>Back to the shop; the shop's scene name is resolved in the scene aliases.</summary>
    public void back() => World.Scenes.Load("level10");

    public void goToShopping() => World.Scenes.Load("Level10");

    public void GoToSelection() => buttons.Home();

    /// <summary>The first press after the scene starts turns the music off, the next on again.</summary>
    public void SoundSwitch() => buttons.SoundSwitch(SoundOn, SoundOff, bgSound);
}
