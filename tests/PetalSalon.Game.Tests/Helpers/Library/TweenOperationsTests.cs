/*
 * Checks the move, turn and scale tween operations from one table: each entry of Rows holds the
 * call to make and the values expected of it, and the theories receive only the entry's name.
 * Build sets out a fresh object, two markers and a callback object, the entry's Begin starts the
 * tween, and the object is then switched on. The scene is stepped to chosen moments, where the
 * transform or the received calls are compared with the entry. Two facts at the end leave the
 * table and cover a replaced move and unusual callback numbers.
 */
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Tests.Helpers.Library;

/// <summary>
/// The move, rotate and scale tweens, one row per overload: whether it activates, where it starts,
/// where it ends, its ease and its loop. Every row starts on an inactive object standing at
/// <see cref="Home"/>, then runs half its time, and then to 1.3 times its time.
/// </summary>
public class TweenOperationsTests
{
    private static readonly Vector3 Home = new(-1, 2, 3);
    private static readonly Vector3 StartAt = new(1, 1, 5);
    private static readonly Vector3 EndAt = new(4, -2, 1);
    private static readonly Vector3 Given = new(2, 3, -1);
    private static readonly Vector3 StartTurn = new(0, 0, 30);
    private static readonly Vector3 HomeScale = new(2, 3, 4);
    private const EaseType Bounce = EaseType.EaseOutBounce;

    /// <summary>The objects a row works with: the tweened one, the start and end markers, the callback's receiver.</summary>
    internal sealed record Rig(SceneObject Obj, SceneObject Start, SceneObject End, SceneObject Script);

    /// <summary>
    /// Begin starts the tween on the rig, and Read picks the part of the transform it drives. Time
    /// must match how long the tween runs, because the first theory turns it into frame counts; it
    /// stays at 1 second except in the resetObjPos row, with 0.3.
    /// </summary>
    internal sealed record Row(Action<Rig> Begin, bool Activates, Func<SceneObject, Vector3> Read, Vector3 From, Vector3 To, EaseType Ease, LoopType Loop = LoopType.None, float Time = 1f);

    private static Vector3 At(SceneObject o) => o.Transform.Position;
    private static Vector3 Turn(SceneObject o) => o.Transform.EulerAngles;
    private static Vector3 Size(SceneObject o) => o.Transform.LocalScale;

    private static Row Move(Action<Rig> begin, bool activates, Vector3 from, Vector3 to, EaseType ease = EaseType.Linear, LoopType loop = LoopType.None, float time = 1f) =>
        new(begin, activates, At, from, to, ease, loop, time);

    /// <summary>
    /// Static fields are initialised in the order they are written, so the table has to stay below
    /// the vectors it copies. Placed above them, rows would take in zero vectors for StartAt, EndAt
    /// and Home without a compile error.
    /// </summary>
    private static readonly Dictionary<string, Row> Rows = new()
    {
        ["moveTo(end)"] = Move(r => r.Obj.moveTo(r.Start, r.End, 1f), true, StartAt, EndAt),
        ["moveTo(end, callback)"] = Move(r => r.Obj.moveTo(r.Start, r.End, 1f, r.Script, "Done"), true, StartAt, EndAt),
        ["moveTo(end, callback, n)"] = Move(r => r.Obj.moveTo(r.Start, r.End, 1f, r.Script, "DoneWith", 4), true, StartAt, EndAt),
        ["moveTo(position)"] = Move(r => r.Obj.moveTo(r.Start, Given, 1f), false, StartAt, Given),
        // Ends at z = 0 although the start object stands at z = 5.
        ["moveTo(addX, addY)"] = Move(r => r.Obj.moveTo(r.Start, 2f, -3f, 1f), false, StartAt, new Vector3(3, -2, 0)),
        ["moveTo(position, callback)"] = Move(r => r.Obj.moveTo(r.Start, Given, 1f, r.Script, "Done"), false, StartAt, Given),
        ["moveToLoop"] = Move(r => r.Obj.moveToLoop(r.Start, r.End, 1f), true, StartAt, EndAt, loop: LoopType.PingPong),
        ["moveToEffect"] = Move(r => r.Obj.moveToEffect(r.Start, r.End, Bounce, 1f), true, StartAt, EndAt, Bounce),
        ["moveToEffect(callback)"] = Move(r => r.Obj.moveToEffect(r.Start, r.End, Bounce, 1f, r.Script, "Done"), true, StartAt, EndAt, Bounce),
        ["moveToEffect(callback, n)"] = Move(r => r.Obj.moveToEffect(r.Start, r.End, Bounce, 1f, r.Script, "DoneWith", 4), true, StartAt, EndAt, Bounce),
        ["moveFromEffect"] = Move(r => r.Obj.moveFromEffect(r.Start, Bounce, 1f), true, StartAt, Home, Bounce),
        ["moveFromEffect(callback)"] = Move(r => r.Obj.moveFromEffect(r.Start, Bounce, 1f, r.Script, "Done"), true, StartAt, Home, Bounce),
        ["moveFromEffect(callback, n)"] = Move(r => r.Obj.moveFromEffect(r.Start, Bounce, 1f, r.Script, "DoneWith", 4), true, StartAt, Home, Bounce),
        // Comes home from the END object; the start object plays no part.
        ["moveToEffectHome"] = Move(r => r.Obj.moveToEffectHome(r.Start, r.End, Bounce, 1f, r.Script, "DoneWith", 4), true, EndAt, Home, Bounce),
        ["resetObjPos"] = Move(r => r.Obj.resetObjPos(Given, true), false, Home, Given, time: 0.3f),
        ["arrowhandAnim"] = Move(r => r.Obj.arrowhandAnim(r.Start, r.End, 1f), true, StartAt, EndAt, loop: LoopType.Loop),

        // The end object is turned 90 degrees about z: its quaternion's z part is sin 45 = 0.7071, taken as degrees.
        ["RotateTo"] = new(r => r.Obj.RotateTo(r.Start, r.End, 1f), false, Turn, StartTurn, new Vector3(0, 0, MathF.Sqrt(0.5f)), Tween.DefaultEase),
        // The callback forms aim at the end object's POSITION, taken as degrees.
        ["RotateTo(callback)"] = new(r => r.Obj.RotateTo(r.Start, r.End, 1f, r.Script, "Done"), false, Turn, StartTurn, EndAt, Tween.DefaultEase),
        ["RotateTo(callback, n)"] = new(r => r.Obj.RotateTo(r.Start, r.End, 1f, r.Script, "DoneWith", 4), false, Turn, StartTurn, EndAt, Tween.DefaultEase),
        ["RotateToZ"] = new(r => r.Obj.RotateToZ(r.Start, 75f, 1f), false, Turn, StartTurn, new Vector3(0, 0, 75), Tween.DefaultEase),

        ["scaleTo"] = new(r => r.Obj.scaleTo(3, 2, 1, 1f), false, Size, HomeScale, new Vector3(3, 2, 1), EaseType.Linear),
        ["scaleToLoop"] = new(r => r.Obj.scaleToLoop(3, 2, 1, 1f), false, Size, HomeScale, new Vector3(3, 2, 1), EaseType.Linear, LoopType.PingPong),
        ["scaleTo(callback)"] = new(r => r.Obj.scaleTo(3, 2, 1, 1f, r.Script, "Done"), false, Size, HomeScale, new Vector3(3, 2, 1), EaseType.Linear),
        ["scaleTo(callback, n)"] = new(r => r.Obj.scaleTo(3, 2, 1, 1f, r.Script, "DoneWith", 4), false, Size, HomeScale, new Vector3(3, 2, 1), EaseType.Linear),
        ["popUp"] = new(r => r.Obj.popUp(0.5f, 1.5f, 1f), true, Size, new Vector3(0.5f), new Vector3(1.5f), EaseType.Spring),
        ["popUp(callback)"] = new(r => r.Obj.popUp(0.5f, 1.5f, 1f, r.Script, "Done"), true, Size, new Vector3(0.5f), new Vector3(1.5f), EaseType.Spring),
        ["popUp(callback, n)"] = new(r => r.Obj.popUp(0.5f, 1.5f, 1f, r.Script, "DoneWith", 4), true, Size, new Vector3(0.5f), new Vector3(1.5f), EaseType.Spring),
        // Grows back to its own x, uniformly.
        ["DreamShow"] = new(r => r.Obj.DreamShow(), true, Size, Vector3.Zero, new Vector3(2), EaseType.EaseOutBack),
        ["DreamHide"] = new(r => r.Obj.DreamHide(), true, Size, HomeScale, Vector3.Zero, EaseType.EaseInBack),
    };

    /// <summary>
    /// Only the key reaches a theory. Row is internal, so a public test method could not have it as
    /// a parameter type, and the tests look the row up again by name.
    /// </summary>
    public static TheoryData<string> RowNames => new(Rows.Keys);

    /// <summary>The rows that report their end, with the call and argument the receiver must get.</summary>
    public static TheoryData<string> CallbackRowNames => new(Rows.Keys.Where(k => k.Contains("callback") || k == "moveToEffectHome"));

    /// <summary>
    /// Obj is left inactive so that a row can show whether its call switches the object on. Home,
    /// StartAt and EndAt differ on each axis, so a move that starts from or aims at the wrong
    /// object shows up. A null script is replaced by a working receiver.
    /// </summary>
    internal static Rig Build(LibraryScene scene, SceneObject? script = null)
    {
        var obj = scene.Thing("Obj", Home);
        obj.Transform.LocalScale = HomeScale;
        obj.SetActive(false);
        var start = scene.Thing("Start", StartAt);
        start.Transform.EulerAngles = StartTurn;
        var end = scene.Thing("End", EndAt);
        end.Transform.EulerAngles = new Vector3(0, 0, 90);
        return new Rig(obj, start, end, script ?? scene.Receiver().Obj);
    }

    /// <summary>
    /// The tween's value at a fraction of one leg, from 0 to 1. Vector3.Lerp does not clamp, so an
    /// ease that overshoots 1, such as EaseOutBack, carries the result beyond To.
    /// </summary>
    private static Vector3 Between(Row row, float progress) => Vector3.Lerp(row.From, row.To, Ease.Evaluate(row.Ease, progress));

    private static void AssertNear(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"{what}: expected {expected}, got {actual}");

    [Theory]
    [MemberData(nameof(RowNames))]
    public void Each_tween_activates_starts_ends_eases_and_loops_as_its_row_says(string name)
    {
        using var scene = new LibraryScene();
        var row = Rows[name];
        var rig = Build(scene);
        row.Begin(rig);
        // Has to be read before the next line switches the object on, or the flag would be true
        // for every row.
        Assert.Equal(row.Activates, rig.Obj.ActiveSelf);
        rig.Obj.SetActive(true); // the rows that do not activate run once their object is active

        // Time is first rounded to whole frames and the progress then worked out from those
        // frames. With 0.02 s frames, half of 0.3 s is 7.5 frames, so the expected value must
        // follow the 7 or 8 frames really run, not an assumed 0.5.
        int half = Frames(scene, row.Time / 2);
        scene.Game.Step(half);
        AssertNear(Between(row, half * scene.Game.Dt / row.Time), row.Read(rig.Obj), $"{name} half way");

        int after = Frames(scene, row.Time * 1.3f);
        scene.Game.Step(after - half);
        var progress = after * scene.Game.Dt / row.Time; // 1.3 runs
        // At progress 1.3 a ping-pong stands where it was at 0.7, and a restarting loop where it
        // was at 0.3. Both formulas hold only during the second leg, for progress from 1 to 2.
        var expected = row.Loop switch
        {
            LoopType.PingPong => Between(row, 2 - progress), // on its way back
            LoopType.Loop => Between(row, progress - 1),     // out again from the start
            _ => row.To,
        };
        AssertNear(expected, row.Read(rig.Obj), $"{name} after its time");
        // A finished tween has to land on its target with no rounding remainder, so there is no
        // tolerance here. Looping rows are still in motion and are left out.
        if (row.Loop == LoopType.None) Assert.Equal(row.To, row.Read(rig.Obj)); // exactly
    }

    /// <summary>
    /// Rounds instead of truncating, since a quotient such as 1.3 / 0.02 can come out just below 65
    /// in floating point and would lose a frame.
    /// </summary>
    private static int Frames(LibraryScene scene, float seconds) => (int)MathF.Round(seconds / scene.Game.Dt);

    [Theory]
    [MemberData(nameof(CallbackRowNames))]
    public void A_completion_reaches_the_named_operation_on_the_script_object_with_its_argument_once(string name)
    {
        using var scene = new LibraryScene();
        var (script, receiver) = scene.Receiver();
        var rig = Build(scene, script);
        rig.Obj.AddComponent<CallbackReceiver>(); // the tweened object itself must not hear it
        Rows[name].Begin(rig);
        rig.Obj.SetActive(true);

        // The callback rows all last 1 second: nothing may have arrived by 0.9, one call by 1.1,
        // and still only that one by 2.1.
        scene.Run(0.9f);
        Assert.Empty(receiver.Calls);
        scene.Run(0.2f);
        // The key's text decides which call is expected, so a new callback row must end in ", n)"
        // when it passes the argument 4. moveToEffectHome passes it too, but its key does not show
        // it, hence the separate test.
        var expected = name.EndsWith(", n)") || name == "moveToEffectHome" ? ("DoneWith", (int?)4) : ("Done", null);
        Assert.Equal([expected], receiver.Calls);
        Assert.Empty(rig.Obj.GetComponent<CallbackReceiver>()!.Calls);
        scene.Run(1f);
        Assert.Single(receiver.Calls);
    }

    [Theory]
    [MemberData(nameof(CallbackRowNames))]
    public void A_missing_receiver_is_no_error_and_the_tween_still_runs_to_its_end(string name)
    {
        foreach (var missing in new[] { "no such component", "no object" })
        {
            using var scene = new LibraryScene();
            var deaf = scene.Thing("Deaf"); // has no component with the operation
            var rig = Build(scene, deaf);
            // Null is put in after Build, because Build answers a null script with a working
            // receiver.
            if (missing == "no object") rig = rig with { Script = null! };
            Rows[name].Begin(rig);
            rig.Obj.SetActive(true);
            scene.Run(1.2f);
            Assert.Equal(Rows[name].To, Rows[name].Read(rig.Obj));
            Assert.Equal(0, scene.World.ComponentFaults);
            Assert.DoesNotContain(scene.Game.Messages, m => m.Contains("rror"));
        }
    }

    [Fact]
    public void A_move_from_start_that_replaces_a_running_move_starts_from_the_start_object()
    {
        using var scene = new LibraryScene();
        var rig = Build(scene);
        rig.Obj.moveToEffect(rig.Start, rig.End, EaseType.Linear, 1f);
        // Half way, the object stands at (2.5, -0.5, 3), away from both markers, so carrying on
        // from there would read differently from starting afresh at End.
        scene.Run(0.5f);
        rig.Obj.moveTo(rig.End, rig.Start, 1f); // back the other way, from the end object
        scene.Game.Step();
        // One 0.02 s frame of a one-second linear move covers a fiftieth of the way back, to
        // (3.94, -1.94, 1.08).
        AssertNear(Vector3.Lerp(EndAt, StartAt, 0.02f), rig.Obj.Transform.Position, "one frame after the second move");
    }

    [Fact]
    public void A_completion_argument_outside_the_small_numbers_arrives_as_well()
    {
        using var scene = new LibraryScene();
        var (script, receiver) = scene.Receiver();
        var rig = Build(scene, script);
        rig.Obj.popUp(0, 1, 0.2f, script, "DoneWith", 100_000);
        rig.Start.popUp(0, 1, 0.2f, script, "DoneWith", -3);
        scene.Run(0.3f);
        // Sorted by argument because both tweens have the same length, and which one reports first
        // is not part of the check.
        Assert.Equal([("DoneWith", (int?)100_000), ("DoneWith", -3)], receiver.Calls.OrderByDescending(c => c.Arg).ToList());
    }
}
