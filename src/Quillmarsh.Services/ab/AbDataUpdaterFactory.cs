/*
 * Makes a new Android updater on each call, typed as DataUpdater.
 */
namespace Talvonar.Wrappers;

internal static class AbDataUpdaterFactory
{
    public static DataUpdater GetImplementation() => new AnDataUpdaterAndroid();
}
