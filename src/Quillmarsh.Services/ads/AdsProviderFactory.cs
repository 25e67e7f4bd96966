/*
 * Makes a new provider per call, so the caller must keep the instance and initialise it itself.
 */
namespace Talvonar.Ads;

internal static class AdsProviderFactory
{
    public static AdsProviderAndroid CreateAndroidProvider() => new();
}
