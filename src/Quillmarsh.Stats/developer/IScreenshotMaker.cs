/*
 * Takes one screenshot under the file name the path provider built.
 */
namespace Talvonar.Stats.ScreenCast;

internal interface IScreenshotMaker
{
    void Screenshot(string fileName);
}
