using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;
using static PetalSalon.Game.Tests.Levels.CutHost;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>
/// A cut and style scene played with one finger, step by step, checking after each what the child
/// sees. The steps are separate so that tests can stop at any of them; <see cref="ToPopup"/> plays
/// them all. Each step gets the name of the step and the tool in turn first (for the out-of-turn
/// check), at a calm moment when nothing else is changing on the girl.
/// </summary>
public sealed class CutPlaythrough(CutHost level, Action<string, string>? beforeStep = null)
{
    /// <summary>Where the grow oil, the straightener and the curler work: the hair's middle.</summary>
    public static readonly Vector2 Hair = new(0, 2.6f);

    public int GrowSteps { get; private set; }
    public int[] StyleSteps { get; } = new int[3];

    private SoundSource Sound(string name) => level.Get<SoundSource>("/SoundManager/" + name);

    public void ToPopup()
    {
        Start();
        CombOut();
        CutLocks();
        Grow();
        Straighten();
        Curl();
        Styles();
        Popup();
    }

    public void Start()
    {
        level.Run(0.6f); // the pages slide in (0.4 s, all at once)
        Assert.Equal(Vector3.Zero, level.Find("/Page0").Transform.Position);
        Assert.Equal(new Vector3(7, 0, 0), level.Find("/Page1").Transform.Position);
        Assert.Equal(new Vector3(7, 0, 0), level.Find("/Page2").Transform.Position);
        Assert.False(level.SliderShown);
        // The tangles show through every comb spot; the new hair is not there yet.
        Assert.All(level.Find("/CombMask").Children, spot => Assert.True(spot.GetComponent<SpriteMask>()!.Enabled));
        Assert.Equal(1, level.Alpha("/Girl/FrontHair"));
        Assert.Equal(0, level.Alpha("/Girl/GrowingHairs"));
        Assert.Equal(0, level.Alpha("/Girl/StraightHair"));
        Assert.Equal(8, level.Locks().Length);
    }

    /// <summary>1: the comb goes over the tangled spots; eleven of the twelve complete it.</summary>
    public void CombOut()
    {
        beforeStep?.Invoke("1 comb", Comb);
        Assert.True(level.BoxOn(Comb));
        Sweep(Comb, level.Spots("/CombMask"));
        Assert.All(level.Find("/CombMask").Children, spot =>
        {
            Assert.False(spot.GetComponent<SpriteMask>()!.Enabled);
            Assert.False(spot.GetComponent<CircleTrigger>()!.Enabled);
        });
        Assert.False(level.BoxOn(Comb));
        Assert.True(level.BoxOn(Scissors));
        Assert.True(level.Get<ClipPlayer>(Scissors).IsPlaying, "the scissors do not snip to say it is their turn");
        Assert.False(level.SliderShown);
        level.Run(1f);
    }

    /// <summary>2: the scissors cut the eight locks; each falls and spins, and is gone 4 s later.</summary>
    public void CutLocks()
    {
        beforeStep?.Invoke("2 cut", Scissors);
        var locks = level.Manager.ScessorHairs.Select(l => l!).ToArray();
        int Cut() => locks.Count(l => l.GetComponent<Rotate>()!.Enabled);
        var first = locks[0];
        var finger = level.PickUpAndBring(Scissors, Flat(first.Transform.Position));
        level.Hold(finger, 0.1f);
        // On its way up the scissors may cut others too: each cut moves the slider on by an eighth.
        Assert.True(first.GetComponent<Rotate>()!.Enabled);
        Assert.Equal(0.125f * Cut(), level.Slider, 4);
        Assert.Equal(0.5f, first.GetComponent<RigidBody>()!.GravityScale);
        float y = first.Transform.Position.Y, turn = first.Transform.LocalEulerAngles.Z;
        level.Hold(finger, 0.5f);
        Assert.True(first.Transform.Position.Y < y - 0.2f, "a cut lock does not fall");
        Assert.NotEqual(turn, first.Transform.LocalEulerAngles.Z);
        foreach (var hairLock in locks)
        {
            if (hairLock.GetComponent<Rotate>()!.Enabled) continue;
            finger = Bring(Scissors, finger, Flat(hairLock.Transform.Position));
            level.Hold(finger, 0.06f);
            if (Cut() < 8) Assert.Equal(0.125f * Cut(), level.Slider, 4);
        }
        level.Host.TouchUp(finger);
        Assert.All(level.Manager.ScessorHairs, l => Assert.False(l!.ActiveInHierarchy));
        Assert.False(level.BoxOn(Scissors));
        Assert.True(level.BoxOn(GrowOil));
        Assert.True(level.Get<MoveHelperGen>(GrowOil).Enabled);
        level.Run(4.1f);
        Assert.True(first.IsRemoved, "a cut lock is still there 4 s later");
        Assert.Equal(1, level.Manager.CurrentPage); // 1.4 s after the last cut
    }

    /// <summary>3: the grow oil held on the hair: the new hair fades in over 875 physics steps;
    /// "Level2"'s own front hair fades out as it does, "Level4"'s stays.</summary>
    public void Grow()
    {
        beforeStep?.Invoke("3 grow", GrowOil);
        bool fadesFront = level.Scene == "Level2";
        GrowSteps = HoldOn(GrowOil, Hair, () => level.BoxOn(Straightener), () =>
        {
            float grown = level.Manager.sliderValue;
            Assert.True(level.SliderShown);
            Assert.Equal(grown, level.Slider, 4);
            Assert.Equal(grown, level.Alpha("/Girl/GrowingHairs"), 4);
            Assert.Equal(grown, level.Alpha("/Girl/GrowingHairs/Crown"), 4);
            Assert.Equal(fadesFront ? 1 - grown : 1, level.Alpha("/Girl/FrontHair"), 4);
            Assert.True(level.Get<ParticleEffect>(GrowOil + "/Drops").IsPlaying, "the oil does not drip while it works");
            Assert.Equal(-45, Turn(GrowOil), 1);
        });
        Assert.Equal(1, level.Alpha("/Girl/GrowingHairs"));
        Assert.Equal(1, level.Alpha("/Girl/GrowingHairs/Crown"));
        // In "Level2" the old front hair is as faint as the growing left it (3 %).
        if (fadesFront) Assert.InRange(level.Alpha("/Girl/FrontHair"), 0, 0.031f);
        else Assert.Equal(1, level.Alpha("/Girl/FrontHair"));
        Assert.False(level.SliderShown);
        Assert.False(level.BoxOn(GrowOil));
        level.Run(0.6f);
        Assert.Equal(0, Turn(GrowOil), 1); // upright again once let go
        Assert.True(level.Get<Animator>(Straightener).Enabled);
        level.Run(1f);
    }

    /// <summary>4: one touch of the straightener: it presses and steams, the grown hair fades
    /// out over 22 s while the straight hair comes in, and the last page comes 24 s later.</summary>
    public void Straighten()
    {
        beforeStep?.Invoke("4 straighten", Straightener);
        string move = level.Scene == "Level2" ? "Move" : "Move2";
        var finger = level.PickUpAndBring(Straightener, Hair);
        level.Host.RunUntil(() => !level.BoxOn(Straightener), 1f, "the straightener's touch");
        double touched = level.World.Time.Time;
        level.Host.TouchUp(finger);
        level.Host.Step(2);
        var animator = level.Get<Animator>(Straightener);
        Assert.True(animator.GetBool(move));
        Assert.True(animator.IsInState("Press"));
        Assert.True(level.Shown(Straightener + "/Steam"));
        Assert.True(Sound("Staightner").IsPlaying);
        Assert.True(level.BoxOn(Curler));
        Assert.True(level.Get<Animator>(Curler).Enabled);

        // Halfway the grown hair is half gone (an even fade); the straight hair comes in by a
        // tenth of the remaining way a second, so together they always cover the head.
        level.Run(11f);
        Assert.InRange(level.Alpha("/Girl/GrowingHairs"), 0.45f, 0.55f);
        Assert.InRange(level.Alpha("/Girl/StraightHair"), 0.55f, 0.8f);
        Assert.Equal(level.Alpha("/Girl/StraightHair/Crown"), level.Alpha("/Girl/StraightHair"), 2);
        RunUntilTime(touched + 22.1);
        Assert.Equal(0, level.Alpha("/Girl/GrowingHairs"), 3);
        Assert.Equal(0, level.Alpha("/Girl/GrowingHairs/Crown"), 3);
        Assert.False(level.Shown(Straightener + "/Steam"), "the straightener still steams after 22 s");
        Assert.Equal(1, level.Manager.CurrentPage);
        RunUntilTime(touched + 23.9);
        Assert.Equal(1, level.Manager.CurrentPage);
        RunUntilTime(touched + 24.05);
        Assert.Equal(2, level.Manager.CurrentPage);
        Assert.False(Sound("Staightner").IsPlaying);
        level.Run(1.2f);
    }

    /// <summary>5: one touch of the curler: the grown hair comes back over the straight hair as
    /// curls in 10 s; the straight hair is gone; the first style and its arrow show.</summary>
    public void Curl()
    {
        beforeStep?.Invoke("5 curl", Curler);
        var finger = level.PickUpAndBring(Curler, Hair);
        level.Host.RunUntil(() => !level.BoxOn(Curler), 1f, "the curler's touch");
        double touched = level.World.Time.Time;
        level.Host.TouchUp(finger);
        level.Host.Step(2);
        Assert.Equal(16, level.Order("/Girl/GrowingHairs"));
        Assert.Equal(16, level.Order("/Girl/GrowingHairs/Crown"));
        Assert.True(level.Shown(Curler + "/Sparkles"));
        var straight = level.Find("/Girl/StraightHair");
        level.Run(5f);
        Assert.InRange(level.Alpha("/Girl/GrowingHairs"), 0.45f, 0.55f);
        Assert.False(level.BoxOn(Brush));
        RunUntilTime(touched + 10.2);
        Assert.True(straight.IsRemoved, "the straight hair is still there 10 s after the curl");
        Assert.Equal(1, level.Alpha("/Girl/GrowingHairs"), 3);
        Assert.True(level.BoxOn(Brush));
        Assert.False(level.Shown("/arrow1"));
        Assert.True(level.Get<Animator>(Curler).IsInState("Rest"), "the curler still spins after its 10 s");
        Assert.False(level.Shown(Curler + "/Sparkles"));
        level.Run(1f);
        Assert.True(level.Shown(Brush + "/Sparkles"), "the brush does not sparkle when its turn comes");
        Assert.True(level.Shown("/arrow1"));
        Assert.False(level.Shown("/arrow2"));
        Assert.False(level.Shown("/arrow3"));
        Assert.True(level.Manager.Style1.ActiveInHierarchy);
        Assert.False(level.Shown("/Girl/Tangles"));
        Assert.Equal(level.Scene == "Level4", !level.Shown("/Girl/FrontHair"));
        if (level.Scene == "Level2") Assert.True(level.Get<SpriteRenderer>("/Girl/StyleBand").Enabled);
    }

    /// <summary>6 to 8: the brush held on each guide arrow in turn, 583 physics steps each.</summary>
    public void Styles()
    {
        var styles = new[] { level.Manager.Style1, level.Manager.Style2, level.Manager.Style3 };
        for (int k = 0; k < 3; k++)
        {
            beforeStep?.Invoke($"{6 + k} style {k + 1}", Brush);
            var arrow = level.Find($"/arrow{k + 1}");
            Assert.True(arrow.ActiveInHierarchy);
            StyleSteps[k] = HoldOn(Brush, Flat(arrow.Transform.Position), () => !arrow.ActiveInHierarchy, () => CheckStyleMidway(styles[k], k));
            Assert.False(arrow.ActiveInHierarchy);
            // Done: the pieces of the first and third styles, the second style itself, fully shown.
            if (k == 1) Assert.Equal(1, styles[k].GetComponent<SpriteRenderer>()!.Color.A);
            else Assert.All(styles[k].Children, piece => Assert.Equal(1, piece.GetComponent<SpriteRenderer>()!.Color.A));
            if (k < 2)
            {
                Assert.True(level.Shown($"/arrow{k + 2}"));
                Assert.True(styles[k + 1].ActiveInHierarchy);
            }
            level.Run(1f);
        }
        Assert.False(level.BoxOn(Brush));
        Assert.False(level.Shown("/Canvas/RightButton"));
    }

    private void CheckStyleMidway(SceneObject style, int k)
    {
        float value = level.Manager.sliderValue;
        Assert.Equal(value, level.Slider, 4);
        bool ownFade = k == 1 || level.Scene == "Level4";
        var own = style.GetComponent<SpriteRenderer>();
        if (ownFade) Assert.Equal(value, own!.Color.A, 4);
        if (k != 1) Assert.All(style.Children, piece => Assert.Equal(value, piece.GetComponent<SpriteRenderer>()!.Color.A, 4));
    }

    public void Popup()
    {
        level.Host.RunUntil(() => level.Shown("/WinningParticles"), 5f, "the winning particles");
        Assert.True(level.Get<SoundSource>("/Cheer").IsPlaying);
        level.Run(0.5f);
        Assert.True(level.Shown("/Canvas/LevelUpPopUp"));
        for (int k = 0; k < 3; k++)
        {
            var star = level.Find($"/Canvas/LevelUpPopUp/Card/Slot{k}/Star");
            Assert.True(star.ActiveInHierarchy);
            Assert.Equal(Vector3.Zero, star.Transform.LocalPosition);
        }
    }

    // ---- moves ----

    /// <summary>Picks the tool up and brings its centre onto each point in turn, then lets go.</summary>
    public void Sweep(string toolPath, IEnumerable<Vector2> points)
    {
        var finger = Flat(level.Find(toolPath).Transform.Position);
        level.Host.TouchDown(finger);
        level.Hold(finger, 0.3f);
        foreach (var p in points)
        {
            finger = Bring(toolPath, finger, p);
            level.Hold(finger, 0.06f);
        }
        level.Host.TouchUp(finger);
    }

    /// <summary>Moves the finger so that the held tool's centre arrives at <paramref name="point"/>.</summary>
    private Vector2 Bring(string toolPath, Vector2 finger, Vector2 point, int frames = 6)
    {
        var offset = Flat(level.Find(toolPath).Transform.Position) - finger;
        var target = point - offset;
        for (int i = 1; i <= frames; i++) level.Host.TouchMove(Vector2.Lerp(finger, target, (float)i / frames));
        return target;
    }

    /// <summary>Holds the tool's centre on a point until <paramref name="done"/>; returns the
    /// physics steps from the first one that moved the progress to the last.</summary>
    private int HoldOn(string toolPath, Vector2 point, Func<bool> done, Action midway)
    {
        var start = Flat(level.Find(toolPath).Transform.Position);
        level.Host.TouchDown(start);
        level.Hold(start, 0.2f);
        double first = -1, last = -1;
        bool checkedMidway = false;
        for (int frame = 0; frame < 60 * 30 && last < 0; frame++)
        {
            // Ten frames to bring the tool over the point, then hold still; the count starts at
            // the first physics step of contact, wherever that falls.
            var finger = Vector2.Lerp(start, point, Math.Min(1f, (frame + 1) / 10f));
            level.Host.TouchMove(finger);
            if (first < 0 && level.Manager.sliderValue > 0) first = level.World.Time.FixedTime;
            if (first >= 0 && done()) last = level.World.Time.FixedTime;
            else if (!checkedMidway && level.Manager.sliderValue > 0.5f)
            {
                checkedMidway = true;
                midway();
            }
        }
        level.Host.TouchUp(point);
        Assert.True(last > 0, "the step never finished");
        Assert.True(checkedMidway);
        return (int)Math.Round((last - first) / level.World.Time.FixedDelta) + 1;
    }

    /// <summary>The tool's turn about the screen axis, from -180 to 180 degrees.</summary>
    private float Turn(string toolPath) => MathF.IEEERemainder(level.Find(toolPath).Transform.LocalEulerAngles.Z, 360);

    private void RunUntilTime(double time)
    {
        while (level.World.Time.Time < time) level.Host.Step();
    }

    private static Vector2 Flat(Vector3 v) => LevelHost.Flat(v);
}
