using Hostbridge;

namespace DailyChallenge;

/// <summary>The progress panels' settings: which template each calendar page makes its month panel from.</summary>
public sealed class DailyChallengeProgressBarScriptableSettings
{
    private readonly Lazy<ViewTemplate> _calendarMonthInfoDefault;

    /// <summary>The module's own month panel, built on first use.</summary>
    public DailyChallengeProgressBarScriptableSettings()
        : this(() => DailyChallengeMonthTemplates.Info)
    {
    }

    public DailyChallengeProgressBarScriptableSettings(Func<ViewTemplate> calendarMonthInfo) =>
        _calendarMonthInfoDefault = new Lazy<ViewTemplate>(calendarMonthInfo);

    /// <summary>The month panel template, loaded the first time it is asked for.</summary>
    public ViewTemplate GetMonthInfoPrefab() => _calendarMonthInfoDefault.Value;
}
