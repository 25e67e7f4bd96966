namespace Quillmarsh;

// The banner ad, as the game hides it when leaving a level.
public interface IBannerAds
{
    void HideBanner();
}
