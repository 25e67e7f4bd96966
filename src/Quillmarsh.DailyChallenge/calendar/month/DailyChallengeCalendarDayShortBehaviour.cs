using Hostbridge;
using Hostbridge.Glyphmesh;

namespace DailyChallenge;

/// <summary>A weekday label over a month page's grid.</summary>
internal sealed class DailyChallengeCalendarDayShortBehaviour : SceneBehaviour
{
    public GlyphmeshText? Text { get; set; }
}
