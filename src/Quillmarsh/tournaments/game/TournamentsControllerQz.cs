using Talvonar.Core;
using Talvonar.Tournaments;
using Talvonar.Ui;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The game's owner of the tournaments module: it starts the module once the split tests are ready and
/// a local calendar day has passed since install, checking the day again at every session start.
/// </summary>
internal sealed class TournamentsControllerQz
{
    public const int DaysToParticipate = 1;

    private readonly ITalvAbController _abController;
    private readonly ITalvAppInfo _appController;
    private readonly TournamentsController _controller;
    private readonly ITalvUtils _utils;
    private readonly TournamentsInstallDateProvider _installDate;
    private readonly TournamentsSettings _settings;
    private readonly QzTournamentsUiAdapter _uiAdapter;
    private TournamentsInitializationData? _data;

    public TournamentsControllerQz(ITalvAbController abController, ITalvAppInfo appController, TournamentsController controller, ITalvUtils utils,
        TournamentsInstallDateProvider installDateProvider, TournamentsSettings settings, QzTournamentsUiAdapter uiAdapter)
    {
        _abController = abController;
        _appController = appController;
        _controller = controller;
        _utils = utils;
        _installDate = installDateProvider;
        _settings = settings;
        _uiAdapter = uiAdapter;
    }

    public bool SatisfyDaysCondition =>
        DateOnly.FromDateTime(TlTime.Provider.GetLocalNow().DateTime).DayNumber - _installDate.InstallDate.DayNumber >= DaysToParticipate;

    /// <summary>The menu screen calls this each time it has been shown: a remembered popup is asked for again.</summary>
    public void ShowPendingPopUp() => _uiAdapter.ShowPendingPopUp();

    /// <summary>Tells the device which module screen is open; this game does not subscribe it to the windows manager.</summary>
    public void OnOpenWindow(IWindowController windowController) => _utils.SetActiveScreenToModule(windowController.ScreenId, true);

    public void Initialize(TournamentsInitializationData data)
    {
        _data = data;
        if (_abController is ITlInitialize { IsInitialized: false } splitTests)
        {
            splitTests.Initialized += OnSplitTestsReady;
            return;
        }

        TryStart();
    }

    private void OnSplitTestsReady(ITlInitialize splitTests)
    {
        splitTests.Initialized -= OnSplitTestsReady;
        TryStart();
    }

    private void TryStart()
    {
        if (SatisfyDaysCondition)
        {
            _controller.Initialize(_data!, _settings);
        }
        else
        {
            _appController.SessionStateChanged += OnSessionState;
        }
    }

    private void OnSessionState(TalvSessionState state)
    {
        if (state != TalvSessionState.started || _controller.IsEnabled || !SatisfyDaysCondition)
        {
            return;
        }

        _appController.SessionStateChanged -= OnSessionState;
        _controller.Initialize(_data!, _settings);
    }
}
