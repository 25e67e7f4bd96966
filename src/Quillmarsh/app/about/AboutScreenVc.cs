/*
 * Drives the about screen: it fills in the version, decides whether the privacy row shows, and
 * links each button to a web page or a navigation step. OnInit fetches the app controllers that
 * the later steps use without null checks, so it has to run before them. ShowLogic sets the texts
 * and the row, while OnSubscribe and OnUnsubscribe attach and detach the same buttons and the
 * focus event.
 */
using Hostbridge;
using Talvonar.Localization;
using Talvonar.Ui;
using Talvonar.Wrappers;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The about screen: the app's version, the maker's pages opened in the machine's web browser, the privacy
/// settings outside the EU region (inside it the options screen has the privacy rows), back to the options
/// screen and done to the menu.
/// </summary>
internal sealed class AboutScreenVc : AbstractWindowViewController
{
    public const string AboutScreenId = "about";
    public const string VersionPrefixKey = "about.version";

    public AboutScreenContent? _content;
    public SimpleButton?[] _doneButtons = [];

    private ITalvAppController _appController = null!;
    private ITalvAppControllerImpl _appControllerImpl = null!;

    public override string ScreenId => AboutScreenId;

    /// <summary>The version line from its localised format; a format that does not take the version shows as it is.</summary>
    public static string VersionText(string? format, string version)
    {
        // With no localised format the bare version is shown, so the line is not left blank.
        if (string.IsNullOrEmpty(format))
        {
            return version;
        }

        try
        {
            // A format "Version {0}" with "1.2" gives "Version 1.2". One that asks for "{1}"
            // throws, as only one argument is passed, and is then returned unformatted.
            return string.Format(format, version);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    protected override void OnInit()
    {
        _appController = ProjectServices.Require<ITalvAppController>();
        _appControllerImpl = ProjectServices.Require<ITalvAppControllerImpl>();
    }

    protected override void ShowLogic(Action? onComplete)
    {
        string? format = LocalizationController.Instance?.GetValueByKey(VersionPrefixKey);
        _content?.SetVersion(ScreenText.Shaped(VersionText(format, Application.version)));
        RefreshPrivacy();
        base.ShowLogic(onComplete);
    }

    protected override void OnSubscribe()
    {
        foreach (SimpleButton? button in _doneButtons)
        {
            button?.Subscribe(OnDone);
        }

        // The arguments are matched to buttons by position, and all are plain Actions, so the
        // compiler would not notice two of them swapped.
        _content?.Subscribe(
            OnBack,
            static () => Application.OpenLink(GameConsts.StoreLink),
            OnVisitTalvonar,
            static () => Application.OpenLink(GameConsts.SocialLink),
            static () => Application.OpenLink(GameConsts.TermsLink),
            static () => Application.OpenLink(GameConsts.PrivacyPolicyLink),
            OnPrivacySettings,
            static () => Application.OpenLink(GameConsts.LicensesLink));
        _appController.HostbridgeFocusChanged += OnAppFocusChanged;
    }

    protected override void OnUnsubscribe()
    {
        foreach (SimpleButton? button in _doneButtons)
        {
            button?.UnsubscribeAll();
        }

        _content?.Unsubscribe();
        // Without this the app controller's event would keep a reference to the screen and go on
        // calling it after it had unsubscribed.
        _appController.HostbridgeFocusChanged -= OnAppFocusChanged;
    }

    private bool IsTablet => ShellTransitions.IsTablet(_manager);

    /// <summary>
    /// The row is visible only when the region check returns false, and the check is made afresh on
    /// each call.
    /// </summary>
    private void RefreshPrivacy() => _content?.SetPrivacyRow(!_appControllerImpl.IsEuRegion());

    private void OnAppFocusChanged(bool hasFocus)
    {
        // Only gaining focus repeats the region check; losing it leaves the row as it was.
        if (hasFocus)
        {
            RefreshPrivacy();
        }
    }

    private void OnPrivacySettings()
    {
        AnalyticsManager.SettingsActions(AnalyticsManager.AnalyticsSettingsAction.privacy_right);
        _appControllerImpl.ShowPrivacyRights();
    }

    private static void OnVisitTalvonar() => Application.OpenLink(GameConsts.SiteLink);

    private void OnBack() => _manager?.Back(ShellTransitions.Shallower(IsTablet));

    /// <summary>
    /// Goes back two steps, where OnBack uses the single-step overload, and takes a different
    /// transition.
    /// </summary>
    private void OnDone() => _manager?.Back(2, ShellTransitions.OutOfGroup(IsTablet));
}
