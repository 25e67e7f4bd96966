using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Ui;

namespace Talvonar.Stats;

/// <summary>
/// The win screen's statistics card: the trend sentence kept from the won game and a button to the overall
/// window in its modal form. It hides itself when statistics are off or no trend applied.
/// </summary>
internal sealed class StatsWinScreenWidget : AbstractWidgetController
{
    public SceneObject? _root;
    public RectTransform? _content;
    public GlyphmeshText? _trendText;
    public Button? _seeAllButton;
    public StatsUiConfiguratorWidget? _configurator;
    public CanvasGroup? _canvasGroup;

    private StatsManager? _manager;

    public override event Action? OnShow;

    public override event Action? OnHide;

    public override CanvasGroup? Group => _canvasGroup;

    public override RectTransform? ContentParent => _content;

    public override void Init() => _manager = StatsManagerContext.Manager;

    public override void Subscribe() => _seeAllButton?.onClick.AddListener(OnSeeAllClick);

    public override void Unsubscribe() => _seeAllButton?.onClick.RemoveListener(OnSeeAllClick);

    public override void Show()
    {
        if (_manager is not { IsEnabled: true } manager || !manager.GetTrend(out string? message) || message is null)
        {
            Hide();
            return;
        }

        manager.AnalyticsTrendShown();
        _root?.SetActive(true);
        SetText(message);
        OnShow?.Invoke();
    }

    public override void Hide()
    {
        _root?.SetActive(false);
        OnHide?.Invoke();
    }

    /// <summary>Shows a given sentence, for the developer screens.</summary>
    public void DebugSetup(string trend)
    {
        Init();
        Subscribe();
        _root?.SetActive(true);
        SetText(trend);
    }

    public void OnSeeAllClick()
    {
        if (_manager is not { IsEnabled: true } manager)
        {
            return;
        }

        StatsManager.RequestSound();
        manager.OpenStatsWindow(OpenStatsSource.win_screen);
    }

    private void SetText(string message)
    {
        if (_trendText is not null)
        {
            _trendText.text = message;
        }

        _configurator?.Configure();
    }
}
