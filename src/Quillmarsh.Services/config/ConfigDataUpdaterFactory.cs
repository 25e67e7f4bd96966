namespace Talvonar.Wrappers;

public static class ConfigDataUpdaterFactory
{
    public static DataUpdater GetImplementation() => new ConfigDataUpdaterAndroid();
}
