using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Utils;

namespace Talvonar.Awards.UI;

/// <summary>
/// The whole-tab row of a tab that waits for the catalogue: a loader while a request runs, otherwise the
/// offline or error texts and a retry button. It asks for the catalogue by itself at most once per opening
/// of its tab; every further request comes from its button, so a catalogue that knows none of the stored
/// awards cannot start an endless chain of requests.
/// </summary>
public sealed class RetryRowView : EmptyRowView
{
    [StoredField]
    public SceneObject? _retryContent;

    [StoredField]
    public SceneObject? _loaderContent;

    [StoredField]
    public Button? _retryButton;

    [StoredField]
    public GlyphmeshText? _retryLabel;

    /// <summary>Keep the title and the description in the current language's font.</summary>
    [StoredField]
    public LocalizedTmpFont? _titleFontUpdater;

    [StoredField]
    public LocalizedTmpFont? _descriptionFontUpdater;

    public const string RetryKey = "retry";

    private RetryRowData? _rowData;
    private RetryRowState _state;
    private AwardsSystem.AwardsMetaManager? _catalogue;

    internal RetryRowState State => _state;

    /// <summary>Whether this opening of the tab has had its one automatic request; the tab resets it when it shows.</summary>
    public Func<bool>? AutomaticRequestAllowed { get; set; }

    public Action? AutomaticRequestMade { get; set; }

    internal void SetupView(RetryRowData data)
    {
        _rowData = data;
        Subscribe();
        AwardsManager manager = AwardsManager.Instance!;
        _state = !ApplicationUtils.IsInternetConnection ? RetryRowState.Offline
            : _catalogue is { IsUpdating: true, AwardsCatalog: null } ? RetryRowState.Loading
            : RetryRowState.Error;
        bool offline = _state == RetryRowState.Offline;
        _title!.text = manager.GetLocalizedRetryTitle(offline);
        _description!.text = manager.GetLocalizedRetryDescription(offline);
        _title.color = Palette.Get("Label");
        if (_retryLabel is not null)
        {
            _retryLabel.text = manager.ArabicFix(manager.LocalizeSectionHeader(RetryKey));
        }

        _description.color = Palette.Get("Label2");
        _titleFontUpdater?.Init();
        _descriptionFontUpdater?.Init();
        Layout(data.IsAutoSize, data.Height);
        ApplyState();
        if (!offline && _catalogue is { IsUpdating: false } && (AutomaticRequestAllowed?.Invoke() ?? true))
        {
            AutomaticRequestMade?.Invoke();
            _catalogue.UpdateAwardsCatalog();
            manager.ShowChallengesAwardsRetry();
        }
    }

    protected override void Awake()
    {
        _retryButton?.onClick.AddListener(OnRetryButtonClick);
        Subscribe();
    }

    protected override void OnDestroy()
    {
        _retryButton?.onClick.RemoveListener(OnRetryButtonClick);
        if (_catalogue is not null)
        {
            _catalogue.OnUpdated -= OnUpdated;
        }
    }

    private void Subscribe()
    {
        if (_catalogue is null && AwardsManager.Instance?.AwardsMetaManager is { } catalogue)
        {
            _catalogue = catalogue;
            catalogue.OnUpdated += OnUpdated;
        }
    }

    private void OnUpdated(bool success)
    {
        // A row resting in its pool belongs to no tab any more.
        if (!isUsing)
        {
            return;
        }

        if (success)
        {
            _rowData?.UpdateScrollAction();
            return;
        }

        _state = ApplicationUtils.IsInternetConnection ? RetryRowState.Error : RetryRowState.Offline;
        ApplyState();
    }

    private void OnRetryButtonClick()
    {
        if (_catalogue is null || _catalogue.IsUpdating)
        {
            return;
        }

        AwardsManager manager = AwardsManager.Instance!;
        if (_catalogue.AwardsCatalog is null)
        {
            _catalogue.UpdateAwardsCatalog();
            manager.ShowChallengesAwardsRetry();
            Analytics.Action(Analytics.AwardsActions.retry);
        }

        manager.Sounds.SoundRequest(AwardsSoundPlacements.click);
        _rowData?.UpdateScrollAction();
    }

    private void ApplyState()
    {
        _retryContent?.SetActive(_state != RetryRowState.Loading);
        _loaderContent?.SetActive(_state == RetryRowState.Loading);
    }
}
