/*
 * Turns a condition and a screenshot name into the path given to the screenshot maker.
 */
namespace Talvonar.Stats.ScreenCast;

internal interface IScreenPathProvider
{
    string GetPath(IScreenCastCondition condition, string screenshotName);
}
