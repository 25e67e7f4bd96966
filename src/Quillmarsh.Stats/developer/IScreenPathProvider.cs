namespace Talvonar.Stats.ScreenCast;

public interface IScreenPathProvider
{
    string GetPath(IScreenCastCondition condition, string screenshotName);
}
