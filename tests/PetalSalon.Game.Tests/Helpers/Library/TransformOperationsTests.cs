/*
 * Checks the helpers that place, turn, scale and hide objects at once, without tweens. The plain
 * setters share one theory: each row of the Setters table holds an action, a reader and the
 * expected vector, and the test builds the same parented object and target for each of them. Since
 * parent and child differ in position and rotation, a setter that wrote the wrong space would
 * fail. The remaining tests cover the getters, placing with visibility, the hint hand's hiding and
 * the pointer-to-world conversion.
 */
using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Helpers;

namespace PetalSalon.Game.Tests.Helpers.Library;

/// <summary>Positions, rotations and scales set and read at once, the hint hand's hiding, and the pointer.</summary>
public class TransformOperationsTests
{
    // The object hangs under a parent that is moved and turned, so world and local values differ.
    private static readonly Vector3 ParentAt = new(10, 0, 0);
    /// <summary>
    /// In degrees, applied around z to the parent.
    /// </summary>
    private const float ParentTurn = 10f;
    private static readonly Vector3 TargetAt = new(5, 6, 7);

    private static Vector3 WorldPos(SceneObject o) => o.Transform.Position;
    private static Vector3 LocalPos(SceneObject o) => o.Transform.LocalPosition;
    /// <summary>
    /// Reads the world turn. Under the parent turned by 10 degrees, an object at 45 in the world
    /// stands at 35 locally, so a setter that wrote the local angle would show up as 55.
    /// </summary>
    private static Vector3 WorldTurn(SceneObject o) => o.Transform.EulerAngles;
    private static Vector3 Scale(SceneObject o) => o.Transform.LocalScale;

    /// <summary>
    /// Keyed by the test case's name. The first argument of an action is the object being changed
    /// and the second the target, which rows without a target ignore. SetLocalPosition(target)
    /// expects the target's local position, not its world one. ObjectOffset adds along the world
    /// axes: from (10, 0, 0) the offset (1.5, -2) gives (11.5, -2, 0), unaffected by the parent's
    /// turn.
    /// </summary>
    private static readonly Dictionary<string, (Action<SceneObject, SceneObject> Act, Func<SceneObject, Vector3> Read, Vector3 Expected)> Setters = new()
    {
        ["SetPosition(position)"] = ((o, _) => o.SetPosition(new Vector3(1, 2, 3)), WorldPos, new(1, 2, 3)),
        ["SetPosition(target)"] = ((o, t) => o.SetPosition(t), WorldPos, TargetAt),
        ["SetPosition(x, y, z)"] = ((o, _) => o.SetPosition(1, 2, 3), WorldPos, new(1, 2, 3)),
        ["SetLocalPosition(position)"] = ((o, _) => o.SetLocalPosition(new Vector3(1, 2, 3)), LocalPos, new(1, 2, 3)),
        ["SetLocalPosition(x, y, z)"] = ((o, _) => o.SetLocalPosition(1, 2, 3), LocalPos, new(1, 2, 3)),
        ["SetLocalPosition(target)"] = ((o, t) => o.SetLocalPosition(t), LocalPos, new(-1, 4, 2)),
        ["ObjectOffset"] = ((o, _) => o.ObjectOffset(1.5f, -2), WorldPos, new(11.5f, -2, 0)),
        ["SetRotation(x, y, z)"] = ((o, _) => o.SetRotation(0, 0, 45), WorldTurn, new(0, 0, 45)),
        ["SetRotation(target)"] = ((o, t) => o.SetRotation(t), WorldTurn, new(0, 0, 30)),
        ["SetScale(value)"] = ((o, _) => o.SetScale(2), Scale, new(2, 2, 2)),
        ["SetScale(x, y, z)"] = ((o, _) => o.SetScale(1, 2, 3), Scale, new(1, 2, 3)),
        ["SetScale(target)"] = ((o, t) => o.SetScale(t), Scale, new(0.5f, 1.5f, 1)),
    };

    public static TheoryData<string> SetterNames => new(Setters.Keys);

    [Theory]
    [MemberData(nameof(SetterNames))]
    public void Setters_write_the_world_or_local_value_their_row_names(string name)
    {
        using var scene = new LibraryScene();
        var parent = scene.Thing("Parent", ParentAt);
        parent.Transform.EulerAngles = new Vector3(0, 0, ParentTurn);
        var obj = scene.Thing("Obj", parent: parent);
        // Thing has put the object at world zero. Moving it onto the parent gives ObjectOffset its
        // starting point of (10, 0, 0).
        obj.Transform.Position = ParentAt;
        // The target also hangs under a parent: its world position (5, 6, 7) is local (-1, 4, 2).
        var holder = scene.Thing("Holder", new Vector3(6, 2, 5));
        var target = scene.Thing("Target", TargetAt, holder);
        // The holder is not turned, so these 30 degrees are both the target's local and its world
        // angle.
        target.Transform.EulerAngles = new Vector3(0, 0, 30);
        target.Transform.LocalScale = new Vector3(0.5f, 1.5f, 1);

        var (act, read, expected) = Setters[name];
        act(obj, target);
        var got = read(obj);
        // The tolerance absorbs float rounding from the conversions through the turned parent; the
        // message names the failing row.
        Assert.True(Vector3.Distance(expected, got) < 1e-4f, $"{name}: expected {expected}, got {got}");
    }

    [Fact]
    public void Getters_read_world_and_local_values_and_the_array_scale_is_the_sum()
    {
        using var scene = new LibraryScene();
        var parent = scene.Thing("Parent", new Vector3(1, 1, 0));
        // Thing sets the world position, so the local one is the difference from the parent: (3,
        // 4, 5) - (1, 1, 0) = (2, 3, 5).
        var obj = scene.Thing("Obj", new Vector3(3, 4, 5), parent);
        obj.Transform.LocalScale = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(3, 4, 5), obj.GetPosition());
        Assert.Equal(new Vector3(2, 3, 5), obj.GetLocalPosition());
        Assert.Equal(new Vector3(1, 2, 3), obj.GetScale());
        var other = scene.Thing("Other");
        other.Transform.LocalScale = new Vector3(0.5f, 0.5f, 2);
        // Added per axis: 1 + 0.5, 2 + 0.5 and 3 + 2. It is neither an average nor the first
        // element's scale.
        Assert.Equal(new Vector3(1.5f, 2.5f, 5), new[] { obj, other }.GetScale());
    }

    [Fact]
    public void SetPositionAndVisible_places_and_switches_the_object_and_makes_the_TARGET_touchable()
    {
        using var scene = new LibraryScene();
        var obj = scene.Element("Tool");
        var slot = scene.Element("Slot");
        slot.Transform.Position = new Vector3(40, -60, 0);
        // The slot alone has a group, and it starts out not interactable. The checks below show
        // that the call switches the slot's group on and adds none to the tool.
        slot.AddComponent<UiGroup>().Interactable = false;
        obj.SetPositionAndVisible(slot, visible: false);
        Assert.Equal(new Vector3(40, -60, 0), obj.Transform.Position);
        Assert.False(obj.ActiveSelf);
        Assert.True(slot.GetComponent<UiGroup>()!.Interactable);
        Assert.Null(obj.GetComponent<UiGroup>());
    }

    [Fact]
    public void The_hint_hand_hides_at_its_rest_place_or_at_a_given_one()
    {
        using var scene = new LibraryScene();
        var hand = scene.Element("Hand");
        hand.HAdHideAndSetDefaultPos();
        Assert.Equal((new Vector2(-370, -180), false), (hand.GetComponent<UiRect>()!.AnchoredPosition, hand.ActiveSelf));
        // Switched on again, so that the second call has to do the hiding itself.
        hand.SetActive(true);
        hand.HAdHideAndSetPos(new Vector2(12, 34));
        Assert.Equal((new Vector2(12, 34), false), (hand.GetComponent<UiRect>()!.AnchoredPosition, hand.ActiveSelf));
    }

    [Fact]
    public void The_pointer_query_getMousePosition_puts_the_object_under_the_pointer_as_the_main_camera_sees_it_a_hundred_in_front()
    {
        using var scene = new LibraryScene();
        // Another camera comes first in the tree: the operation goes by the name, not by the order.
        scene.Thing("Side Camera", new Vector3(-50, 0, 0)).AddComponent<Camera>();
        // The camera is off centre on x and y, so its position has to enter the result. Its z of
        // -10 plus the hundred in front gives the expected 90.
        var camObj = scene.Thing("Main Camera", new Vector3(2, 1, -10));
        // The orthographic size is half the view's height: 8 makes 16 units high and, on the 1080
        // x 1920 screen, 16 * 1080 / 1920 = 9 wide.
        camObj.AddComponent<Camera>().OrthographicSize = 8;
        var obj = scene.Thing("Brush");

        // Pointer y counts from the top of the screen, so 480 lies above the middle at 960 and the
        // object ends up 4 units above the camera's y.
        scene.World.Input.SetPointer(new Vector2(810, 480), down: true);
        scene.Game.Step();
        obj.getMousePosition();
        // 810 / 1080 across is +0.25 of the 9-unit-wide view, 480 / 1920 down is +0.25 of its 16 units.
        Assert.True(Vector3.Distance(new Vector3(2 + 2.25f, 1 + 4f, 90), obj.Transform.Position) < 1e-4f, obj.Transform.Position.ToString());
    }
}
