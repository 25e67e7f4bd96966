using Hostbridge;

namespace DailyChallenge;

/// <summary>What a daily result screen shows and where it leads: the day, the star's fill, the widgets and its effects.</summary>
public class DailyChallengeGameResultScreenSettings
{
    public DailyChallengeGameResultScreenSettings(
        DateTime month,
        Action<Vector2[]> onOpenDailyChallengeCalendar,
        float progress,
        List<ViewTemplate> widgets,
        bool needParticles,
        bool needHideAnimation,
        bool needFadeOnStart,
        bool needShowRays)
    {
        Month = month;
        OnOpenDailyChallengeCalendar = onOpenDailyChallengeCalendar;
        Progress = progress;
        Widgets = widgets;
        NeedParticles = needParticles;
        NeedHideAnimation = needHideAnimation;
        NeedFadeOnStart = needFadeOnStart;
        NeedShowRays = needShowRays;
    }

    /// <summary>The day played.</summary>
    public DateTime Month { get; }

    /// <summary>Called once the screen has hidden after the player led on, with the star's corners.</summary>
    public Action<Vector2[]> OnOpenDailyChallengeCalendar { get; }

    public float Progress { get; }

    public List<ViewTemplate> Widgets { get; }

    public bool NeedParticles { get; }

    public bool NeedHideAnimation { get; }

    public bool NeedFadeOnStart { get; }

    public bool NeedShowRays { get; }
}
