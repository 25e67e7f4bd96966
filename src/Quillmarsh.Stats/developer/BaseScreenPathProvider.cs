namespace Talvonar.Stats.ScreenCast;

/// <summary>Screenshot paths in one folder, named by condition and screen in the chosen order.</summary>
internal class BaseScreenPathProvider : IScreenPathProvider
{
    public string PrePath { get; protected set; } = "";

    public bool IsConditionBased { get; protected set; }

    public string GetPath(IScreenCastCondition condition, string screenshotName) =>
        Path.Combine(PrePath, IsConditionBased ? condition.Name + "_" + screenshotName : screenshotName + "_" + condition.Name);
}
