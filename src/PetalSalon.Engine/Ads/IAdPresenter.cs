namespace PetalSalon.Engine.Ads;

/// <summary>Draws the stand-in's test ads; the game supplies it. Without one, ads are only tracked.</summary>
public interface IAdPresenter
{
    void ShowFullScreen(FullScreenAd ad);
    void HideFullScreen();
    void ShowInspector();
    void HideInspector();
    /// <summary>A banner was shown, hidden or destroyed; <see cref="AdsStandIn.VisibleBanner"/> says which shows now.</summary>
    void BannerChanged();
}
