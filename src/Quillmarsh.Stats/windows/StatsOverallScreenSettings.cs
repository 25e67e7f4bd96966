using Talvonar.Ui;

namespace Talvonar.Stats;

/// <summary>What the overall statistics window opens with.</summary>
public sealed class StatsOverallScreenSettings
{
    public Action<TabBarButtonType>? OnTabBarClick;
    public Action<IWindowTransition?>? OnBackEscape;

    /// <summary>Opened over the win screen: a close button and no tab bar.</summary>
    public bool IsModal;
    public StatsUiSettings StatsUiSettings = new();
}
