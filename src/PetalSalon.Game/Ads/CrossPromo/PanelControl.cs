using PetalSalon.Engine;

namespace PetalSalon.Game.Ads;

/// <summary>Opens one of its own three pop-up panels by name through the panel handler.</summary>
public sealed class PanelControl : Component
{
    public PanelHandler? panelHndlr;
    public SceneObject? privacyPanel, moregamePanel, bigAdPanel;

    public void ShowPanel(string panel)
    {
        var chosen = panel switch
        {
            "Privacy" => privacyPanel,
            "Moregame" => moregamePanel,
            "BigAd" => bigAdPanel,
            _ => null,
        };
        panelHndlr?.ShowPanel(chosen);
    }
}
