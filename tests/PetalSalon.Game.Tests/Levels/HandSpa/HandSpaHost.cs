using System.Numerics;
using PetalSalon.Engine;
using PetalSalon.Game.Levels.Spa;

namespace PetalSalon.Game.Tests.Levels;

/// <summary>
/// The real hand spa scene ("handSpa") or its foot variant ("footSpa") in the headless host,
/// played with one finger. Both scenes use the same paths.
/// </summary>
public sealed class HandSpaHost(string scene = "handSpa", int girl = 0) : LevelHost(scene, girl)
{
    public const string Shampoo = "/gridTool/Slot0/shampoo", Lotion = "/gridTool/Slot3/lotion", Shower = "/gridTool/Slot1/shower";
    public const string Towel = "/gridTool/Slot2/towel", Brush = "/gridTool/Slot4/BrushHolder/brush";
    public const string Cutter = "/gridTool2/Slot0/cutter", Filer = "/gridTool2/Slot1/filer", RubHand = "/Spa/RubHolder/handRub2";

    public handSpa Manager => Get<handSpa>("/Spa");
    public float Slider => Manager.statusSlider.Value;

    public handSpaDragTool Tool(string path) => Get<handSpaDragTool>(path);
    /// <summary>A tool is ready: it can be picked up and follows the finger.</summary>
    public bool Ready(string path) => BoxOn(path) && !Tool(path).isStop;

    /// <summary>Runs until the tool is ready (its hint sequence has run).</summary>
    public void WaitReady(string toolPath, float timeout = 8f) =>
        Host.RunUntil(() => Ready(toolPath), timeout, toolPath + " ready");

    public bool MaskOn(SceneObject spot) => spot.GetComponent<SpriteMask>()!.Enabled;
    public bool Playing(string soundPath) => Get<SoundSource>(soundPath).IsPlaying;

    /// <summary>Where the rubbing, the lotion and the towel work: the back of the hand.</summary>
    public Vector2 Back => At("/Hand/wrinkles");

    /// <summary>Brings a fill tool over the target, holds it until the step ends, lets go;
    /// returns the contact reports the step took.</summary>
    public int Fill(string toolPath, Vector2 target, float factor)
    {
        var finger = Bring(toolPath, target);
        var count = FillReports.Hold(this, finger, factor, () => Manager.fillValue, () => Tool(toolPath).isStop);
        Host.TouchUp(finger);
        return count;
    }

    public static string Circle(int nail) => $"/Hand/Circles/Ring{nail}/{nail}";

    /// <summary>Taps a nail's circle: the nail comes close up.</summary>
    public void PickNail(int nail) => Host.Tap(At(Circle(nail)));
}
