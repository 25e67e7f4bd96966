/*
 * Makes Android ads providers, a new instance on every call.
 */
namespace Talvonar.Ads;

public static class AdsProviderFactory
{
    public static AdsProviderAndroid GetImplementation() => new();

    public static AdsProviderAndroid CreateAndroidProvider() => new();
}
