using Hostbridge;

namespace Quillmarsh;

/// <summary>The tutorial's step events: each carries the step number and the whole seconds since the previous one.</summary>
internal sealed class TutorialStepAnalytics
{
    private int _timeStartSteps;

    /// <summary>Words found so far: the step number of the events.</summary>
    public int GameStep { get; set; }

    private static bool First => !PlayerPrefsManager.IsFirstTutorCompleteSession;

    private static int Now => (int)Time.time;

    public void Start() => _timeStartSteps = Now;

    public void Step() => AnalyticsManager.TutorialNextStep(First, GameStep, TakeSeconds());

    public void Skip() => AnalyticsManager.IsTutorialSkip(First, GameStep, TakeSeconds());

    public void Complete() => AnalyticsManager.TutorialComplete(First);

    private int TakeSeconds()
    {
        int now = Now;
        int seconds = now - _timeStartSteps;
        _timeStartSteps = now;
        return seconds;
    }
}
