namespace Trivia.Services.Ads;

// The game screen's banner: loaded and shown when the game sets up, hidden at game over.
public sealed partial class AdManager
{
    public bool HasBanner => _bannerView is not null;

    public void LoadBannerAd()
    {
        DestroyBannerAd();
        _bannerView = advertising.CreateBanner(BannerAdUnitId);
        _bannerView.Load();
    }

    public void ShowBannerAd() => _bannerView?.Show();

    public void HideBannerAd() => _bannerView?.Hide();

    public void DestroyBannerAd()
    {
        _bannerView?.Destroy();
        _bannerView = null;
    }
}
