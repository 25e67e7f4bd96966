using Hostbridge;
using Hostbridge.UI;

namespace DailyChallenge;

/// <summary>The ring of a day in progress: a background ring, the ring filled by the progress and a marker at its end.</summary>
internal sealed class DailyChallengeCalendarDayProgressBar : SceneBehaviour
{
    public List<Graphic> ProgressBarGraphics { get; set; } = new();

    public SceneObject? ContentProgressBar { get; set; }

    public Transform? ImageProgressCircle { get; set; }

    public Image? ImageProgressBar { get; set; }

    public Image? ImageProgressBarBack { get; set; }
}
