/*
 * Decides which rate prompt to open and reports the outcome. Initialize creates the
 * RateUsLogicController, which holds the rules and the success counter, and must run before either
 * show method. ShowRateDialog asks those rules first and registers the showing with them;
 * ShowRateDialogForced skips them and checks only that the player has not rated and that the
 * prompt is enabled. Both then open the game's window or the platform's dialog, depending on
 * CustomUiForAndroid. The window answers through OnYes or OnNo, which send the action and close
 * it.
 */
using Hostbridge;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Qoms;
using Talvonar.Wrappers;
using static Talvonar.RateUs.RateUsAnalytics;
using Type = Talvonar.RateUs.RateUsAnalytics.Type;

namespace Talvonar.RateUs;

/// <summary>
/// The rate prompt: after the rules said yes, the game's own rate window or the platform's review dialog,
/// and the analytics of what happened. Before <see cref="Initialize"/> it shows nothing.
/// </summary>
public class RateUsController
{
    public const string ModuleName = "com.talvonar.rateus";
    public const string ScreenId = "rate_us";
    public const string ClickSoundId = "rate_us_click";

    private readonly RateUsConfig _config;
    private readonly IRateUsUiAdapter _uiAdapter;
    private readonly IDataProvider _dataProvider;
    private readonly IJsonProvider _jsonProvider;
    private readonly IConfigController? _configController;
    private readonly ITalvUtils _utils;
    private readonly INativeRateUsProvider _nativeProvider;

    /// <summary>
    /// Keeps its collaborators; the platform side is always the Android rate class over the device utilities, and
    /// the window's own texts and fonts come through the content client in the device's languages.
    /// </summary>
    public RateUsController(RateUsConfig config, IRateUsUiAdapter uiAdapter, IDataProvider dataProvider, IJsonProvider jsonProvider,
        IConfigController? configController, ITalvUtils utils, IResourcesProvider resourcesProvider, ILanguageDetector languageDetector,
        LocalizationControllerBase localizationController, TmpFontsControllerBase? fontsController, CultureInfoConfig? cultureInfoConfig,
        RateUsFontsSettings fontsSettings)
    {
        _config = config;
        _uiAdapter = uiAdapter;
        _dataProvider = dataProvider;
        _jsonProvider = jsonProvider;
        _configController = configController;
        _utils = utils;
        _nativeProvider = new NativeRateUsProviderAndroid(utils);
        LocalizationFacade = new RateUsLocalizationFacade(dataProvider, resourcesProvider, languageDetector, localizationController, fontsController,
            cultureInfoConfig, fontsSettings, configController);
    }

    public RateUsLogicController? Controller { get; private set; }

    /// <summary>The window's own texts and fonts, or the game's when they are not there.</summary>
    public RateUsLocalizationFacade LocalizationFacade { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Gives a new empty list before Initialize, so callers never get null for lack of a
    /// controller.
    /// </summary>
    public List<RateFailedReason> LastFailedReasons => Controller?.LastFailedReasons ?? new List<RateFailedReason>();

    public void Initialize()
    {
        // The rules come first because the localization facade is initialized with them.
        Controller = new RateUsLogicController(_dataProvider, _configController, _nativeProvider, _config, _jsonProvider);
        IsInitialized = true;
        LocalizationFacade.Initialize(Controller, _config);
    }

    public bool ShouldShowCustomUi(bool flag) => flag;

    /// <summary>
    /// Does nothing before Initialize, so migration data has to be handed over after it.
    /// </summary>
    internal void MigrateFromCustomRate(RateUsMigrationData data) => Controller?.MigrateFromCustomRate(data);

    public virtual bool ShowRateDialog(Placement placement)
    {
        if (!IsInitialized || Controller is not { } rules)
        {
            return false;
        }

        RateUsLogicController.RateUsResponse response = rules.NeedShowRateUs();
        if (!response.Result)
        {
            // A refusal for which the rules list no reason sends no event. The type sent is that
            // of the prompt that would have been shown.
            if (rules.LastFailedReasons.Count > 0)
            {
                Failed(rules.SuccessCounter, rules.LastFailedReasons, response.Config.CustomUiForAndroid ? Type.custom : Type.standart, placement);
            }

            return false;
        }

        if (response.Config.CustomUiForAndroid)
        {
            OpenWindow(placement);
            // Registered only after the prompt was opened, so a refused or failed attempt does not
            // count as a showing in the rules.
            rules.RegisterEvent(RateEventType.ShowingRateUs);
            Display(rules.SuccessCounter, Type.custom, placement, Reason.planned);
            return true;
        }

        // True means that the network was reachable and the Java call was made; it does not tell
        // whether the player saw or answered the dialog. The Android provider does not use the
        // delay.
        if (!_nativeProvider.ShowRateDialog(0))
        {
            Failed(rules.SuccessCounter, [NativeFailure], Type.standart, placement);
            return false;
        }

        rules.RegisterEvent(RateEventType.ShowingRateUs);
        Display(rules.SuccessCounter, Type.standart, placement, Reason.extended);
        return true;
    }

    /// <summary>
    /// Opens the prompt without asking NeedShowRateUs, so impressions, intervals and failure limits
    /// do not hold it back. It registers no showing event with the rules, and its display event
    /// carries Reason.extended.
    /// </summary>
    public bool ShowRateDialogForced(Placement placement)
    {
        if (!IsInitialized || Controller is not { } rules || rules.AlreadyRated)
        {
            return false;
        }

        // NeedShowRateUs normally supplies the effective config with its response; as it is
        // skipped here, the values are requested from the rules directly.
        RateUsConfig config = rules.GetConfigFromNative(_config);
        if (!config.IsEnabled)
        {
            return false;
        }

        if (config.CustomUiForAndroid)
        {
            Display(rules.SuccessCounter, Type.custom, placement, Reason.extended);
            OpenWindow(placement);
            return true;
        }

        if (!_nativeProvider.ShowRateDialog(0))
        {
            Failed(rules.SuccessCounter, [NativeFailure], Type.standart, placement);
            return false;
        }

        Display(rules.SuccessCounter, Type.standart, placement, Reason.extended);
        return true;
    }

    /// <summary>
    /// Reason sent when the platform's dialog could not be opened: no_internet on iPhone, other on
    /// the remaining platforms.
    /// </summary>
    private static RateFailedReason NativeFailure => Application.runsOn == PlatformKind.IPhonePlayer ? RateFailedReason.no_internet : RateFailedReason.other;

    private void OpenWindow(Placement placement)
    {
        // Chosen at each opening and before OpenPopup, since the window receives the facade and
        // takes its texts and fonts from it.
        LocalizationFacade.SelectLocalizationController();
        _uiAdapter.OpenPopup(new RateUsWindowSettings
        {
            OnYes = OnYes,
            OnNo = OnNo,
            Placement = placement,
            LocalizationFacade = LocalizationFacade,
            SortingOrder = _config.CustomSortingOrder,
        });
    }

    /// <summary>
    /// The store page's result is not used: a yes marks the player as having rated, even though no
    /// review is confirmed. From then on ShowRateDialogForced returns false.
    /// </summary>
    private void OnYes(Placement placement)
    {
        _nativeProvider.OpenAppInPlayStore();
        if (Controller is { } rules)
        {
            rules.AlreadyRated = true;
            Action(rules.SuccessCounter, Type.custom, PopupAction.yes, placement);
        }

        _uiAdapter.ClosePopup();
    }

    /// <summary>
    /// Leaves AlreadyRated unchanged, so a no does not by itself block later forced showings.
    /// Without a controller the counter is sent as 0.
    /// </summary>
    private void OnNo(Placement placement)
    {
        Action(Controller?.SuccessCounter ?? 0, Type.custom, PopupAction.no, placement);
        _uiAdapter.ClosePopup();
    }
}
