using Project;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The menu scene's host of the daily-challenge calendar: showing it opens the calendar with the open data's placement.</summary>
public sealed class DailyAdapterController : AbstractWindowController<DailyAdapterView>, IOpen<DailyAdapterSettings>
{
    public const string Id = "dcscreen";

    private readonly DailyChallengeWrapper _dailyChallenge = ProjectServices.Require<DailyChallengeWrapper>();
    private DailyAdapterSettings? _settings;

    public override string ScreenId => Id;

    public void Open(DailyAdapterSettings value) => _settings = value;

    /// <summary>The main tab of a tab bar over the host.</summary>
    public void OnClickNavBar()
    {
        AnalyticsManager.DCTabBarClick("Main");
        if (_settings?.OnClickNavBar is { } action)
        {
            action();
        }
        else
        {
            _manager?.Back(_settings?.Transition);
        }
    }

    protected override void OnShow(bool playAnimation, Action? onComplete)
    {
        base.OnShow(playAnimation, onComplete);
        if (_settings is { } settings)
        {
            _dailyChallenge.Controller.OpenCalendar(settings.DockTransform ?? [], settings.Source);
        }
    }

    protected override void OnSubscribe()
    {
    }

    protected override void OnUnsubscribe()
    {
        if (_manager is not null)
        {
            _manager.OnEscape = null;
        }

        base.OnUnsubscribe();
    }
}
