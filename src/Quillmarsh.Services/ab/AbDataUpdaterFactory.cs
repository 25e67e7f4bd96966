namespace Talvonar.Wrappers;

public static class AbDataUpdaterFactory
{
    public static DataUpdater GetImplementation() => new AnDataUpdaterAndroid();
}
