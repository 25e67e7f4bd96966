using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using TodaysGoals.Model;

namespace TodaysGoals.Ui;

/// <summary>
/// The today's-goals developer panel: the language in use and one row per goal event the game can send; a row's
/// number goes into the module as that event, as the game would send it. The switches sheet stays hidden: its
/// controls have nothing to do yet.
/// </summary>
public class TodaysGoalsDebugController : SceneBehaviour
{
    public GlyphmeshText? _languageText;
    public SceneObject? _panel;
    public TodaysGoalDebugInputField? _goalRowTemplate;
    public RectTransform? _goalRowsParent;

    private readonly List<TodaysGoalDebugInputField> _rows = [];
    private TodaysGoalsUiDataProvider? _viewModel;
    private TodaysGoalsParametersProvider? _parametersProvider;
    private TodaysGoalsSegmentController? _segmentController;
    private TodaysGoalsTimeController? _timeController;
    private TodaysGoalsDataController? _dataController;

    internal IReadOnlyList<TodaysGoalDebugInputField> Rows => _rows;

    internal void Init(
        TodaysGoalsUiDataProvider viewModel,
        TodaysGoalsParametersProvider parametersProvider,
        TodaysGoalsSegmentController segmentController,
        TodaysGoalsTimeController timeController,
        TodaysGoalsDataController dataController)
    {
        _viewModel = viewModel;
        _parametersProvider = parametersProvider;
        _segmentController = segmentController;
        _timeController = timeController;
        _dataController = dataController;
        if (_languageText != null)
        {
            _languageText.text = viewModel.LocalizationController.GetActual() ?? "";
        }

        _panel?.SetActive(false);
        FillGoalRows(viewModel.Data.DebugGoals);
    }

    public void Subscribe()
    {
    }

    public void Unsubscribe()
    {
    }

    // The developer window shows the panel long after the module started, so it takes the running module's parts.
    protected override void OnEnable()
    {
        if (TodaysGoalsController.IsInitialized)
        {
            var viewModel = TodaysGoalsContext.Require<TodaysGoalsUiDataProvider>();
            Init(viewModel, TodaysGoalsContext.Require<TodaysGoalsParametersProvider>(), viewModel.SegmentController, viewModel.TimeController, viewModel.DataController);
        }
    }

    private void FillGoalRows(IReadOnlyList<string> ids)
    {
        if (_goalRowTemplate == null || _goalRowsParent == null)
        {
            return;
        }

        for (int i = 0; i < ids.Count; i++)
        {
            if (i == _rows.Count)
            {
                TodaysGoalDebugInputField? row = EngineObject.Copy(_goalRowTemplate.sceneObject, _goalRowsParent).Get<TodaysGoalDebugInputField>();
                if (row == null)
                {
                    return;
                }

                _rows.Add(row);
            }

            _rows[i].sceneObject.SetActive(true);
            _rows[i].Initialize(ids[i], OnGoalValue);
        }

        for (int i = ids.Count; i < _rows.Count; i++)
        {
            _rows[i].sceneObject.SetActive(false);
        }
    }

    private void OnGoalValue(string id, int value) => _viewModel?.OnAppStateSenderEventHandled(id, value);
}
