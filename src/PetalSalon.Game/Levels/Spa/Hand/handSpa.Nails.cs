using System.Globalization;
using PetalSalon.Engine;
using static PetalSalon.Game.Levels.LevelSwitches;

namespace PetalSalon.Game.Levels.Spa;

/// <summary>The nail loop: a circle opens its nail close up with the nail tray, the cutter and
/// the file treat it, and the done button brings the whole hand back; a press with all five nails
/// finished leads on to the nail painting a second later.</summary>
public sealed partial class handSpa
{
    private const int Nails = 5;

    /// <summary>A nail circle was touched: its nail (the circle's name) comes close up.</summary>
    public void fingerCome(SceneObject circle)
    {
        nailSelected = int.Parse(circle.Name, NumberStyles.Integer, CultureInfo.InvariantCulture);
        hand.SetActive(false);
        finger.SetActive(true);
        SlideTray(gridTool2, gridPos.Transform.Position);
        StartSequence(cutterBlink());
    }

    public void doneBtnPress()
    {
        hand.SetActive(true);
        finger.SetActive(false);
        doneBtn.SetActive(false);
        SetPulse(doneBtn, false);
        SlideTray(gridTool2, TrayAway);
        if (nailCounter == Nails) StartSequence(goToNailPaint());
    }
}
