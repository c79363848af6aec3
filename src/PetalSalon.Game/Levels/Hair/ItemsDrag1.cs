using System.Collections;
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;
using PetalSalon.Game.Shell;

namespace PetalSalon.Game.Levels.Hair;

/// <summary>
/// A tool of the hair wash level (and the steamer button): picked up through its own box trigger,
/// it follows the finger, shows its working look while held, and glides back to its rest position
/// when let go. Touching the return strip "BlackPatti" sends it back at once.
/// </summary>
public sealed class ItemsDrag1 : Component
{
    /// <summary>How fast a let-go tool glides home, in units per second.</summary>
    private const float ReturnSpeed = 12f;

    /// <summary>The rest position in the parent's space.</summary>
    public Vector3 startPos;
    /// <summary>True while the tool glides back to <see cref="startPos"/>.</summary>
    public bool isDone;
    /// <summary>The tool's step is over: it no longer follows the finger.</summary>
    public bool workingEnd;
    /// <summary>A finger holds the tool.</summary>
    public bool isDown;
    /// <summary>The tool touched the return strip.</summary>
    public bool HitBlack;
    /// <summary>The tool never follows the finger (the steamer button).</summary>
    public bool isStop;

    public Sprite? OpenShamp, CloseShampo;
    public Sprite? OpenConditioner, CloseConditioner;
    public Sprite? OpenTowel, CloseTowel;

    private int order;

    private static Level1Manager? Manager => Level1Manager.Instance;
    private static SoundManager? Sounds => SoundManager.Instance;

    // ---- pick up ----

    protected override void OnTouchDown(PointerEvent touch)
    {
        // A tool caught on its way home keeps its rest position.
        bool wasReturning = isDone;
        isDone = false;
        isDown = true;
        SetMotions(false);
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null)
        {
            if (!wasReturning) order = sprite.SortingOrder;
            sprite.SortingOrder = 100;
        }
        if (!wasReturning) startPos = Transform.LocalPosition;

        var manager = Manager;
        switch (Name)
        {
            case "shampo":
                Turn(-30);
                SetSprite(OpenShamp);
                break;
            case "Conditioner":
                Turn(30);
                SetSprite(OpenConditioner);
                break;
            case "Dryer":
                Turn(-40);
                if (manager != null)
                {
                    manager.HairAnimation.SetActive(true);
                    manager.Hairs.SetActive(false);
                    manager.StatusSlider.Object.SetActive(false);
                }
                Effect(1)?.Play();
                Sounds?.PlayAudio("dryer");
                break;
            case "shower":
                Turn(0);
                Invoke(nameof(PlayParticle), 0.8f);
                if (manager != null)
                {
                    manager.ColliderOn(manager.ConditionerMask);
                    manager.ColliderOn(manager.ConditionerDrops);
                    manager.ColliderOn(manager.DropsParent);
                    manager.ColliderOn(manager.OilDrops);
                }
                Sounds?.PlayAudio("shower");
                Level1Manager.SetBox(Level1Manager.Tip(Object), true);
                break;
            case "Oil":
                Turn(-45);
                break;
            case "Steamerbtn":
                if (manager != null)
                {
                    manager.SteamerHead.GetComponent<ClipPlayer>()?.Play();
                    manager.SteamerHead.GetChild(1).SetActive(true);
                    manager.StatusSlider.Object.SetActive(false);
                }
                Level1Manager.SetBox(Object, false);
                Level1Manager.SetHint(Object, false);
                Sounds?.PlayAudio("steamer");
                Invoke(nameof(ReEnable), 14f);
                break;
            case "Hand1":
                if (manager != null)
                {
                    manager.DummyMaskCounter = 0;
                    manager.ColliderOn(manager.Masks);
                }
                break;
            case "Towel":
                SetSprite(OpenTowel);
                if (manager != null) manager.ColliderOn(manager.Masks);
                Sounds?.PlayAudio("towel");
                break;
        }
    }

    // ---- follow ----

    protected override void OnTouchDrag(PointerEvent touch)
    {
        isDown = true;
        if (!HitBlack && !workingEnd)
        {
            isDone = false;
            if (!isStop)
            {
                var z = Transform.Position.Z;
                Transform.Position = new Vector3(touch.WorldPosition.X, touch.WorldPosition.Y, z);
            }
        }
        if (Name == "Dryer")
        {
            // The dryer always points at the head: it mirrors itself across x = 0.
            bool right = Transform.Position.X > 0;
            Transform.LocalScale = new Vector3(right ? 0.75f : -0.75f, 0.75f, 0.75f);
            Transform.LocalEulerAngles = new Vector3(0, 0, right ? -40f : 40f);
        }
    }

    // ---- let go ----

    protected override void OnTouchUp(PointerEvent touch)
    {
        isDone = true;
        workingEnd = false;
        isDown = false;
        if (HitBlack)
        {
            HitBlack = false;
            if (Tag != "Done") Level1Manager.SetBox(Object, true);
        }
        Sounds?.StopAudio("rub");
        Sounds?.StopAudio("drop");
        RestingLook();
        switch (Name)
        {
            case "Dryer": Sounds?.StopAudio("dryer"); break;
            case "shower": Sounds?.StopAudio("shower"); break;
            case "Towel":
                SetSprite(CloseTowel);
                Sounds?.StopAudio("towel");
                break;
        }
    }

    /// <summary>The look a tool has at rest: upright, closed, its effects off.</summary>
    private void RestingLook()
    {
        var manager = Manager;
        switch (Name)
        {
            case "shampo":
                Turn(0);
                SetSprite(CloseShampo);
                break;
            case "Conditioner":
                Turn(0);
                SetSprite(CloseConditioner);
                break;
            case "Dryer":
                Turn(0);
                if (manager != null)
                {
                    manager.HairAnimation.SetActive(false);
                    Level1Manager.SetAnimator(manager.HairAnimation, false);
                    manager.Hairs.SetActive(true);
                }
                Effect(1)?.Stop();
                break;
            case "shower":
                Turn(0);
                Effect(1)?.Stop();
                Level1Manager.SetBox(Level1Manager.Tip(Object), false);
                break;
            case "Oil":
                Turn(0);
                break;
        }
    }

    // ---- glide home ----

    protected override void Update()
    {
        if (!isDone) return;
        var here = Transform.LocalPosition;
        var toGo = startPos - here;
        float step = ReturnSpeed * Time.FrameDelta;
        float distance = toGo.Length();
        Transform.LocalPosition = distance <= step ? startPos : here + toGo / distance * step;
        if (Vector3.DistanceSquared(Transform.LocalPosition, startPos) > 1e-10f) return;

        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingOrder = order;
        var box = GetComponent<BoxTrigger>();
        if (box != null && box.IsActiveAndEnabled) SetMotions(true);
        isDone = false;
        workingEnd = false;
    }

    // ---- the return strip ----

    protected override void OnTriggerEnter(Trigger other)
    {
        if (other.Object.Name != "BlackPatti") return;
        Level1Manager.SetBox(Object, false);
        workingEnd = true;
        isDone = true;
        HitBlack = true;
        StartSequence(ReEnable2());
    }

    private IEnumerator ReEnable2()
    {
        if (Name == "Towel") SetSprite(CloseTowel);
        RestingLook();
        yield return Wait.Seconds(0.5f);
        RestingLook();
        if (!isDown && Tag != "Done")
        {
            Level1Manager.SetBox(Object, true);
            workingEnd = false;
        }
    }

    // ---- scheduled by name ----

    /// <summary>The shower's water starts a moment after it is picked up.</summary>
    private void PlayParticle() => Effect(1)?.Play();

    /// <summary>The steam run is over: the oil bottle becomes usable and its page slides in.</summary>
    private void ReEnable()
    {
        var manager = Manager;
        if (manager == null) return;
        manager.SteamerHead.GetChild(1).SetActive(false);
        Level1Manager.SetBox(manager.OilBottle, true);
        manager.Right();
        Level1Manager.SetAnimation(manager.OilBottle, true);
        Sounds?.StopAudio("steamer");
    }

    // ---- helpers ----

    private void Turn(float degrees) => Tween.RotateTo(Object, new Vector3(0, 0, degrees), 0.5f);

    private void SetSprite(Sprite? look)
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null && look != null) sprite.Sprite = look;
    }

    private ParticleEffect? Effect(int child) =>
        Object.ChildCount > child ? Object.GetChild(child).GetComponent<ParticleEffect>() : null;

    /// <summary>The tool's own animation, animator and hint bobbing, where it has them.</summary>
    private void SetMotions(bool on)
    {
        var clip = GetComponent<ClipPlayer>();
        if (clip != null) clip.Enabled = on;
        var animator = GetComponent<Animator>();
        if (animator != null) animator.Enabled = on;
        var hint = GetComponent<MoveHelperGen>();
        if (hint != null) hint.Enabled = on;
    }
}
