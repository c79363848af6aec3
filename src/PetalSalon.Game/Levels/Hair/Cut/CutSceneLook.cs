namespace PetalSalon.Game.Levels.Hair.Cut;

/// <summary>
/// The few ways the two cut and style scenes differ in behaviour, told by the scene's name: in
/// "Level2" the old front hair fades out while the new hair grows and the first style lights up
/// its parent's sprite; in "Level4" the first and third style overlays fade in their own sprite
/// too. The straightener's and the curler's animators are driven by "Move" in "Level2" and by
/// "Move2" in "Level4".
/// </summary>
public sealed record CutSceneLook(bool FadesFrontHair, bool LightsStyleParent, bool StylesFadeThemselves, string MoveParameter)
{
    public static CutSceneLook For(string sceneName) => sceneName switch
    {
        "Level2" => new(FadesFrontHair: true, LightsStyleParent: true, StylesFadeThemselves: false, MoveParameter: "Move"),
        "Level4" => new(FadesFrontHair: false, LightsStyleParent: false, StylesFadeThemselves: true, MoveParameter: "Move2"),
        // Any other scene that runs the level gets none of the scene-specific touches; its
        // animators get "Move2", as only "Level2" is told apart.
        _ => new(FadesFrontHair: false, LightsStyleParent: false, StylesFadeThemselves: false, MoveParameter: "Move2"),
    };
}
