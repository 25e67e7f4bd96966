namespace Talvonar.Stats.ScreenCast;

public interface IScreenshotMaker
{
    void Screenshot(string fileName);
}
