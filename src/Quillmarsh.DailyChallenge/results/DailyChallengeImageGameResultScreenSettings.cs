using Hostbridge;

namespace DailyChallenge;

/// <summary>The picture win screen's open data: the base record with rays, and the picture shown in place of the star fill.</summary>
internal sealed class DailyChallengeImageGameResultScreenSettings : DailyChallengeGameResultScreenSettings
{
    public DailyChallengeImageGameResultScreenSettings(
        DateTime month,
        Action<Vector2[]> onOpenDailyChallengeCalendar,
        float progress,
        List<ViewTemplate> widgets,
        Sprite? imageSprite,
        bool needParticles,
        bool needHideAnimation,
        bool needFadeOnStart)
        : base(month, onOpenDailyChallengeCalendar, progress, widgets, needParticles, needHideAnimation, needFadeOnStart, true)
    {
        ImageSprite = imageSprite;
    }

    public Sprite? ImageSprite { get; }
}
