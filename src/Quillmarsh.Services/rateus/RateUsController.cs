using Hostbridge;
using Talvonar.DataManagement;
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
    private readonly IRateUsUiAdapter? _uiAdapter;
    private readonly IDataProvider? _dataProvider;
    private readonly IConfigController? _configController;
    private readonly INativeRateUsProvider? _nativeProvider;

    /// <summary>A prompt that is never due: no rules, nothing shown.</summary>
    public RateUsController()
    {
        _config = new RateUsConfig();
    }

    public RateUsController(RateUsConfig config, IRateUsUiAdapter uiAdapter, IDataProvider dataProvider, IConfigController? configController, ITalvUtils utils)
        : this(config, uiAdapter, dataProvider, configController, new NativeRateUsProviderAndroid(utils))
    {
    }

    public RateUsController(RateUsConfig config, IRateUsUiAdapter uiAdapter, IDataProvider dataProvider, IConfigController? configController, INativeRateUsProvider nativeProvider)
    {
        _config = config;
        _uiAdapter = uiAdapter;
        _dataProvider = dataProvider;
        _configController = configController;
        _nativeProvider = nativeProvider;
    }

    public RateUsLogicController? Controller { get; private set; }

    /// <summary>The window's downloaded texts and fonts, once content delivery is there.</summary>
    public RateUsLocalizationFacade? LocalizationFacade { get; private set; }

    public bool IsInitialized { get; private set; }

    public List<RateFailedReason> LastFailedReasons => Controller?.LastFailedReasons ?? new List<RateFailedReason>();

    public void Initialize()
    {
        if (_dataProvider is null || _nativeProvider is null)
        {
            return;
        }

        Controller = new RateUsLogicController(_dataProvider, _configController, _nativeProvider, _config);
        IsInitialized = true;
    }

    /// <summary>Hands the window its own localisation; the table is fetched while the rules want the custom window.</summary>
    public void UseLocalization(RateUsLocalizationFacade facade)
    {
        LocalizationFacade = facade;
        facade.Initialize(() => Controller?.GetConfigFromNative(_config) is { IsEnabled: true, CustomUiForAndroid: true });
    }

    public bool ShouldShowCustomUi(bool flag) => flag;

    internal void MigrateFromCustomRate(RateUsMigrationData data) => Controller?.MigrateFromCustomRate(data);

    public virtual bool ShowRateDialog(RateUsPlacement placement)
    {
        if (!IsInitialized || Controller is not { } rules)
        {
            return false;
        }

        RateUsLogicController.RateUsResponse response = rules.NeedShowRateUs();
        if (!response.Result)
        {
            if (rules.LastFailedReasons.Count > 0)
            {
                Failed(rules.SuccessCounter, rules.LastFailedReasons, response.Config.CustomUiForAndroid ? Type.custom : Type.standart, placement);
            }

            return false;
        }

        if (response.Config.CustomUiForAndroid)
        {
            OpenWindow(placement);
            rules.RegisterEvent(RateEventType.ShowingRateUs);
            Display(rules.SuccessCounter, Type.custom, placement, Reason.planned);
            return true;
        }

        if (!_nativeProvider!.ShowRateDialog(0))
        {
            Failed(rules.SuccessCounter, [NativeFailure], Type.standart, placement);
            return false;
        }

        rules.RegisterEvent(RateEventType.ShowingRateUs);
        Display(rules.SuccessCounter, Type.standart, placement, Reason.extended);
        return true;
    }

    public bool ShowRateDialogForced(RateUsPlacement placement)
    {
        if (!IsInitialized || Controller is not { } rules || rules.AlreadyRated)
        {
            return false;
        }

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

        if (!_nativeProvider!.ShowRateDialog(0))
        {
            Failed(rules.SuccessCounter, [NativeFailure], Type.standart, placement);
            return false;
        }

        Display(rules.SuccessCounter, Type.standart, placement, Reason.extended);
        return true;
    }

    private static RateFailedReason NativeFailure => Application.runsOn == PlatformKind.IPhonePlayer ? RateFailedReason.no_internet : RateFailedReason.other;

    private void OpenWindow(RateUsPlacement placement) => _uiAdapter?.OpenPopup(new RateUsWindowSettings
    {
        OnYes = OnYes,
        OnNo = OnNo,
        Placement = placement,
        SortingOrder = _config.CustomSortingOrder,
        Localization = LocalizationFacade,
    });

    private void OnYes(RateUsPlacement placement)
    {
        _nativeProvider?.OpenAppInPlayStore();
        if (Controller is { } rules)
        {
            rules.AlreadyRated = true;
            Action(rules.SuccessCounter, Type.custom, PopupAction.yes, placement);
        }

        _uiAdapter?.ClosePopup();
    }

    private void OnNo(RateUsPlacement placement)
    {
        Action(Controller?.SuccessCounter ?? 0, Type.custom, PopupAction.no, placement);
        _uiAdapter?.ClosePopup();
    }
}
