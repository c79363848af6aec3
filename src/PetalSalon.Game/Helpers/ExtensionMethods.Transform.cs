using System.Numerics;
using PetalSalon.Engine;

namespace PetalSalon.Game.Helpers;

/// <summary>Positions, rotations and scales set and read at once, the hint hand's resting place, and the pointer.</summary>
public static partial class ExtensionMethods
{
    /// <summary>Where the hint hand rests while hidden, in its parent's UI pixels.</summary>
    private static readonly Vector2 HintHandRest = new(-370, -180);

    private const string MainCameraName = "Main Camera";
    /// <summary>How far in front of the camera the pointer is placed.</summary>
    private const float PointerDepth = 100f;

    public static void SetPosition(this SceneObject obj, Vector3 Pos) => obj.Transform.Position = Pos;

    public static void SetPosition(this SceneObject obj, SceneObject targetObj) => obj.Transform.Position = targetObj.Transform.Position;

    public static void SetPosition(this SceneObject obj, float posX, float posY, float posZ) => obj.Transform.Position = new Vector3(posX, posY, posZ);

    public static void SetLocalPosition(this SceneObject obj, Vector3 Pos) => obj.Transform.LocalPosition = Pos;

    public static void SetLocalPosition(this SceneObject obj, float posX, float posY, float posZ) => obj.Transform.LocalPosition = new Vector3(posX, posY, posZ);

    public static void SetLocalPosition(this SceneObject obj, SceneObject targetObj) => obj.Transform.LocalPosition = targetObj.Transform.LocalPosition;

    public static Vector3 GetPosition(this SceneObject obj) => obj.Transform.Position;

    public static Vector3 GetLocalPosition(this SceneObject obj) => obj.Transform.LocalPosition;

    /// <summary>Moves the object by (<paramref name="x"/>, <paramref name="y"/>) in the world.</summary>
    public static void ObjectOffset(this SceneObject obj, float x, float y) => obj.Transform.Position += new Vector3(x, y, 0);

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public static void SetRotation(this SceneObject obj, float rotValueX, float rotValueY, float rotValueZ) =>
        obj.Transform.EulerAngles = new Vector3(rotValueX, rotValueY, rotValueZ);

    public static void SetRotation(this SceneObject obj, SceneObject targetObj) => obj.Transform.EulerAngles = targetObj.Transform.EulerAngles;

    public static void SetScale(this SceneObject obj, float scaleValue) => obj.Transform.LocalScale = new Vector3(scaleValue);

    public static void SetScale(this SceneObject obj, float scaleValueX, float scaleValueY, float scaleValueZ) =>
        obj.Transform.LocalScale = new Vector3(scaleValueX, scaleValueY, scaleValueZ);

    public static void SetScale(this SceneObject obj, SceneObject targetObj) => obj.Transform.LocalScale = targetObj.Transform.LocalScale;

    public static Vector3 GetScale(this SceneObject obj) => obj.Transform.LocalScale;

    /// <summary>The component-wise SUM of the elements' local scales.</summary>
    public static Vector3 GetScale(this SceneObject[] obj)
    {
        var sum = Vector3.Zero;
        foreach (var o in obj) sum += o.Transform.LocalScale;
        return sum;
    }

    /// <summary>Puts the object on <paramref name="targetObj"/>, sets its active flag, and makes the
    /// TARGET touchable (<see cref="EnableDrag(SceneObject, bool)"/> on it, not on the object).</summary>
    public static void SetPositionAndVisible(this SceneObject obj, SceneObject targetObj, bool visible)
    {
        obj.Transform.Position = targetObj.Transform.Position;
        obj.SetActive(visible);
        targetObj.EnableDrag(true);
    }

    /// <summary>Hides the hint hand at its resting place.</summary>
    public static void HAdHideAndSetDefaultPos(this SceneObject obj) => obj.HAdHideAndSetPos(HintHandRest);

    public static void HAdHideAndSetPos(this SceneObject obj, Vector2 pos)
    {
        Require<UiRect>(obj).AnchoredPosition = pos;
        obj.SetActive(false);
    }

    /// <summary>Puts the object under the pointer: the screen position seen through the camera of the
    /// object named "Main Camera", <see cref="PointerDepth"/> in front of that camera.</summary>
    public static void getMousePosition(this SceneObject obj)
    {
        var world = WorldOf(obj);
        var cameraObj = world.FindByName(MainCameraName) ?? throw new InvalidOperationException($"There is no \"{MainCameraName}\" for '{obj.Path}' to follow the pointer through.");
        var camera = Require<Camera>(cameraObj);
        var point = camera.ScreenToWorld(world.Input.ScreenPosition);
        obj.Transform.Position = new Vector3(point, cameraObj.Transform.Position.Z + PointerDepth);
    }
}
