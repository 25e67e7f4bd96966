/*
 * Gives TalvConfig its feed, a new unstarted Android updater per call.
 */
namespace Talvonar.Wrappers;

internal static class ConfigDataUpdaterFactory
{
    public static DataUpdater GetImplementation() => new ConfigDataUpdaterAndroid();
}
