namespace Quillmarsh;

// The banner ad, as the game hides it when leaving a level.
internal interface IBannerAds
{
    void HideBanner();
}
