/*
 * Passes the window's life cycle on to its header and content. Open stores how the window was
 * opened, OnInit gives the content the manager and the closing action, and ShowLogic sets up both
 * parts. OnSubscribe and OnUnsubscribe mirror each other, so a handler added in one has to be
 * removed in the other.
 */
using Talvonar.Ui;

namespace Talvonar.Awards.UI;

/// <summary>The awards window ("awards_screen"): a header and the content with the tabs of the player's awards.</summary>
public sealed class AwardsScreenVc : AbstractWindowViewController, IOpen<AwardsScreenData>
{
    public const string Id = "awards_screen";
    public const string TitleKey = "awards_title";

    [Hostbridge.StoredField]
    public AwardsHeaderPanel? _headerPanel;

    [Hostbridge.StoredField]
    public AwardsWindowContent? _awardsWindowContent;

    private AwardsManager? _awards;
    private AwardsScreenData _data = new();

    public override string ScreenId => Id;

    internal AwardsWindowContent? Content => _awardsWindowContent;

    internal AwardsHeaderPanel? Header => _headerPanel;

    /// <summary>
    /// Null falls back to the defaults, which show the done button. The data is only stored;
    /// ShowLogic applies it to the header, and OnDone reads the transition.
    /// </summary>
    public void Open(AwardsScreenData value) => _data = value ?? new AwardsScreenData();

    /// <summary>The one way out: back, done, any close button of the content and the back key.</summary>
    public void OnDone()
    {
        _awards?.Sounds.SoundRequest(AwardsSoundPlacements.click);
        Analytics.Action(Analytics.AwardsActions.back);
        _manager?.Back(_data.CloseTransition);
        _awardsWindowContent?.Toast?.OnHideScreen(true);
    }

    protected override void OnInit()
    {
        _awards = AwardsManager.Instance;
        _awardsWindowContent!.OnInit(new AwardsWindowContentData(_awards!, OnDone, null));
    }

    protected override void OnOrientationChanged(TalvScreenOrientation obj)
    {
        base.OnOrientationChanged(obj);
        _awardsWindowContent?.OnOrientationChanged();
    }

    protected override void OnUnload() => _awardsWindowContent?.OnUnload();

    protected override void OnSubscribe()
    {
        if (_manager is not null)
        {
            _manager.OnEscape = OnDone;
        }

        _headerPanel?.BackButton?.onClick.AddListener(OnDone);
        _headerPanel?.DoneButton?.onClick.AddListener(OnDone);
        _awardsWindowContent?.OnSubscribe();
    }

    protected override void OnUnsubscribe()
    {
        // Clears the escape handler only while it is still this window's own, so one set by
        // another screen survives. Delegates compare by target and method, so the comparison holds
        // although OnDone is converted anew.
        if (_manager is not null && _manager.OnEscape == OnDone)
        {
            _manager.OnEscape = null;
        }

        _headerPanel?.BackButton?.onClick.RemoveListener(OnDone);
        _headerPanel?.DoneButton?.onClick.RemoveListener(OnDone);
        _awardsWindowContent?.OnUnsubscribe();
    }

    protected override void ShowLogic(Action? onComplete)
    {
        _awardsWindowContent?.ShowLogic();
        // Runs at each showing, so the header follows the latest data and language. Without a
        // manager the title is empty.
        _headerPanel?.Setup(_data.IsBackButtonType, _awards?.ArabicFix(_awards.LocalizeSectionHeader(TitleKey)) ?? "");
        base.ShowLogic(onComplete);
    }

    protected override void HideLogic(Action? onComplete)
    {
        _awardsWindowContent?.HideLogic();
        base.HideLogic(onComplete);
    }
}
