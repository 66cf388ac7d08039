/*
 * Loading and visibility are separate calls, and Destroy ends the banner.
 */
namespace Trivia.Platform.Ads;

public interface IBannerAdvert
{
    void Load();
    void Show();
    void Hide();
    void Destroy();
}
