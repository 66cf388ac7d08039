namespace Trivia.Menu.Main;

/// <summary>
/// The banner side of the advert manager, as the menu needs it. The advert manager registers
/// itself under this interface once it exists; until then there is no banner to remove.
/// </summary>
public interface IBannerAdverts
{
    void DestroyBannerAd();
}
