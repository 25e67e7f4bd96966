namespace Talvonar.Ads;

public static class AdsProviderFactory
{
    public static AdsProviderAndroid CreateAndroidProvider() => new();
}
