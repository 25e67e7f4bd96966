using Hostbridge;

namespace DailyChallenge;

/// <summary>The lose screen's open data: the base record without confetti or hide animation, and the restart hooks.</summary>
internal sealed class DailyChallengeLoseScreenSettings : DailyChallengeGameResultScreenSettings
{
    public DailyChallengeLoseScreenSettings(
        DateTime month,
        Action<Vector2[]> onOpenDailyChallengeCalendar,
        Action? onRestart,
        float progress,
        List<ViewTemplate> widgets,
        Func<bool> onCheckForRestart,
        bool needFadeOnStart,
        bool needShowRays)
        : base(month, onOpenDailyChallengeCalendar, progress, widgets, false, false, needFadeOnStart, needShowRays)
    {
        OnRestart = onRestart;
        OnCheckForRestart = onCheckForRestart ?? throw new ArgumentNullException(nameof(onCheckForRestart));
    }

    /// <summary>Restarts the day; runs whether or not the screen may close for it.</summary>
    public Action? OnRestart { get; }

    /// <summary>True when the screen may close for a restart.</summary>
    public Func<bool> OnCheckForRestart { get; }
}
