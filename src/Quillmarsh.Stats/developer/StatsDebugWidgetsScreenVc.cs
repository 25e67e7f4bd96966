/*
 * Fills a row of cards from the trends each time the screen is shown, reusing cards made earlier
 * and instantiating only the ones it lacks. Cards are matched to trends by index, and those past
 * the last trend are hidden. OnSubscribe and OnUnsubscribe pair the back button and the window
 * manager's escape handler.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;

namespace Talvonar.Stats;

/// <summary>A developer screen showing each screen-cast trend on a win-screen statistics card.</summary>
public sealed class StatsDebugWidgetsScreenVc : AbstractWindowViewController
{
    public const string Id = "stats_dev_win_screen";

    public RectTransform? _parentFotContent;
    public ViewTemplate? _widgetTemplate;
    public Button? _back;

    private readonly List<StatsWinScreenWidget> _widgets = [];

    public override string ScreenId => Id;

    internal IReadOnlyList<StatsWinScreenWidget> Widgets => _widgets;

    protected override void AfterShow()
    {
        List<(string, string, string)> trends = StatsManagerContext.Manager?.GetTrendsForScreenCast() ?? [];
        for (int i = 0; i < trends.Count; i++)
        {
            if (i >= _widgets.Count)
            {
                if (_widgetTemplate?.Instantiate(_parentFotContent).Get<StatsWinScreenWidget>() is not { } made)
                {
                    // Without the template or its widget no card can be made, so the remaining
                    // trends are left out.
                    break;
                }

                _widgets.Add(made);
            }

            // A widget shown before is set up again, so its button listens once.
            _widgets[i].Unsubscribe();
            _widgets[i].DebugSetup(trends[i].Item3);
        }

        // With 5 cards from an earlier showing and 3 trends now, the cards at index 3 and 4 are
        // hidden.
        for (int i = trends.Count; i < _widgets.Count; i++)
        {
            _widgets[i].sceneObject.SetActive(false);
        }
    }

    protected override void OnSubscribe()
    {
        _back?.onClick.AddListener(OnBack);
        if (_manager is not null)
        {
            _manager.OnEscape = OnBack;
        }
    }

    protected override void OnUnsubscribe()
    {
        _back?.onClick.RemoveListener(OnBack);
        // Clears the handler only if it is still this screen's, so one set since by another screen
        // survives.
        if (_manager is not null && _manager.OnEscape == OnBack)
        {
            _manager.OnEscape = null;
        }
    }

    private void OnBack() => _manager?.Back();
}
