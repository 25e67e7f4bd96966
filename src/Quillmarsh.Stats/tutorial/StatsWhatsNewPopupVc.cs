/*
 * Shows the announcement popup and turns each way out of it into its own analytics report. Open
 * stores the callback and sets the drawing order, and OnSubscribe ties the two buttons and the
 * back key to their handlers. The close button and the back key report different actions and then
 * share ClosePopup, while the statistics button leaves this popup open. With _makeDynamicUI set,
 * OnInit also fits the content to the canvas.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;

namespace Talvonar.Stats;

/// <summary>
/// The popup that announces the statistics: its button opens the overall window (the popup stays under it),
/// its close button and the back key close it; each choice is reported.
/// </summary>
public sealed class StatsWhatsNewPopupVc : AbstractWindowViewController, IOpen<StatsWhatsNewPopupSettings>
{
    public const string Id = "stats_whats_new";

    public Canvas? _windowCanvas;
    public Button? _statsButton;
    public Button? _closeButton;
    public bool _makeDynamicUI;
    public RectTransform? _contentRT;
    public float _contentIndentMin = 24f;
    public float _contentSizeMax = 327f;
    public VerticalLayoutGroup? _layoutGroup;
    public GlyphmeshText? _description;
    public LocalizedTmpTextFieldStats? _descriptionLocalized;

    private Action? _callbackBeforeOpenStats;

    public override string ScreenId => Id;

    public void Open(StatsWhatsNewPopupSettings value)
    {
        // Replaced at each opening, so a callback from an earlier opening does not linger; null
        // means nothing is called.
        _callbackBeforeOpenStats = value.CallbackBeforeOpenStats;
        if (_windowCanvas is not null)
        {
            _windowCanvas.sortingOrder = value.StatsUiSettings.WhatsNewSortingOrder;
        }
    }

    public void OpenStats()
    {
        StatsManager.RequestSound();
        StatsManager.AnalyticsWhatsNewAction(StatsAnalyticsWhatsNewAction.view);
        // Runs before the window opens, so the caller can prepare for it. An exception thrown here
        // would keep the window from opening.
        _callbackBeforeOpenStats?.Invoke();
        StatsManagerContext.Manager?.OpenStatsWindow(OpenStatsSource.whats_new_popup);
    }

    public void ClosePopupUi()
    {
        StatsManager.AnalyticsWhatsNewAction(StatsAnalyticsWhatsNewAction.later);
        ClosePopup();
    }

    public void ClosePopupSystemBack()
    {
        StatsManager.AnalyticsWhatsNewAction(StatsAnalyticsWhatsNewAction.back);
        ClosePopup();
    }

    /// <summary>
    /// Reports nothing itself, so a caller that should be counted has to send its own action first,
    /// as the two handlers above do.
    /// </summary>
    public void ClosePopup()
    {
        StatsManager.RequestSound();
        _manager?.Back();
    }

    public void MakeDynamicUI()
    {
        // The text is set before sizing, so the Arabic lines below are fixed for the final width.
        _descriptionLocalized?.ManualInit();
        // Without a width the content keeps its size, and the Arabic step, which needs the final
        // width, is not reached.
        if (StatsPopupWidth.For(_manager, _contentSizeMax, _contentIndentMin) is not { } width)
        {
            return;
        }

        _contentRT?.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
        if (_localization?.IsArabic() == true)
        {
            if (_layoutGroup is not null)
            {
                // Layout is normally brought up to date later, so it is forced now; otherwise the
                // line fix would work on wrapping from the old width.
                LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)_layoutGroup.transform);
            }

            _description?.FixArabicLines(true);
        }
    }

    protected override void OnInit()
    {
        if (_makeDynamicUI)
        {
            MakeDynamicUI();
        }
    }

    protected override void ShowLogic(Action? onComplete)
    {
        // Reported at each showing, not in OnInit, which only sets up the layout.
        StatsManager.AnalyticsWhatsNewShown();
        base.ShowLogic(onComplete);
    }

    protected override void OnSubscribe()
    {
        _statsButton?.onClick.AddListener(OpenStats);
        _closeButton?.onClick.AddListener(ClosePopupUi);
        if (_manager is not null)
        {
            _manager.OnEscape = ClosePopupSystemBack;
        }
    }

    protected override void OnUnsubscribe()
    {
        _statsButton?.onClick.RemoveListener(OpenStats);
        _closeButton?.onClick.RemoveListener(ClosePopupUi);
        // Leaves the back key alone when another handler has since taken it over.
        if (_manager is not null && _manager.OnEscape == ClosePopupSystemBack)
        {
            _manager.OnEscape = null;
        }
    }
}
