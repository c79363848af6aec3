using PetalSalon.Engine;

namespace PetalSalon.Game.Ads;

/// <summary>
/// The consent screen for parents (opened from the main menu's grown-ups button, behind the
/// parents' gate): two buttons store the choice in the key-value store under
/// <see cref="ConsentKey"/> (1 = allowed, 0 = not) and go back to the main menu; the back button
/// (and the back key) goes back without changing it.
/// </summary>
public sealed class AdConsentScreen : Component
{
    public const string ConsentKey = "AdConsent";

    /// <summary>The scene shown after the choice.</summary>
    public string nextScene = Shell.SceneNames.MainMenu;

    public void Allow() => Choose(1);

    public void Decline() => Choose(0);

    public void Back() => World.Scenes.Load(nextScene);

    private void Choose(int consent)
    {
        World.Store.SetInt(ConsentKey, consent);
        Log(consent == 1 ? "ad consent: allowed" : "ad consent: declined");
        World.Scenes.Load(nextScene);
    }
}
