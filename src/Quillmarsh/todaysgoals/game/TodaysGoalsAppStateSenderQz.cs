using System.Globalization;
using Game.EventSystem;
using Quillmarsh;
using Talvonar.Core.DI;
using Talvonar.Ui;
using Talvonar.Wrappers;
using TodaysGoals.Model;
using TodaysGoals.Ui;

namespace TodaysGoals.Game;

/// <summary>Turns the game's events into the module's goal events and activity.</summary>
public sealed class TodaysGoalsAppStateSenderQz : ITodaysGoalsAppStateSender
{
    private const int ErrorPopupSortingOrder = 111;

    private readonly QuillmarshEventSystem _events;
    private string _levelId = "";
    private int _actualLevelId = -1;
    private bool _useHint;
    private bool _useAddTime;

    public TodaysGoalsAppStateSenderQz(QuillmarshEventSystem events)
    {
        _events = events;
        events.OnLevelStarted += OnSecretLevelStarted;
        events.OnLevelComplete += OnSecretLevelComplete;
        events.OnFindLetters += count => Raise(TodaysGoalsEvents.tg_find_letters, count);
        events.OnFindWord += () => Raise(TodaysGoalsEvents.tg_find_words, 1);
        events.OnUseHint += () =>
        {
            Raise(TodaysGoalsEvents.tg_use_hints, 1);
            _useHint = true;
        };
        events.OnUseAddTime += () =>
        {
            Raise(TodaysGoalsEvents.tg_use_add_time, 1);
            _useAddTime = true;
        };
        events.OnLevelStarted += (_, id) => (_actualLevelId, _useHint, _useAddTime) = (id, false, false);
        events.OnLevelComplete += OnLevelComplete;
    }

    public event TodaysGoalsLevelProgressChanged? LevelProgressChanged
    {
        add { }
        remove { }
    }

    public event TodaysGoalsLevelCompleted? LevelCompleted;

    public event TodaysGoalsLevelStarted? LevelStarted;

    public event TodaysGoalsEventHandled? EventHandled;

    public event Action<int>? ActivityChanged;

    public event Action? SecretLevelTicketsCountChanged
    {
        add { }
        remove { }
    }

    public int LevelsComplete => PlayerPrefsManager.WinMatrixCount;

    /// <summary>Plays the game's own today's-goals level of that id (level 0 when the id is no number) in scene 5.</summary>
    public void RequestLevelStart(string levelId, string packId, float progress)
    {
        _levelId = levelId;
        int id = int.TryParse(levelId, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        ProjectContext.GetInstance<LevelManager>()?.StartLevelById(GameModeType.TodaysGoals, id);
        GameManager.IsGameStartInMenuScreen = true;
        SceneLoadHelper.Instance.LoadScene(Scenes.TodaysGoalsGame);
        _events.LevelStarted(GameModeType.TodaysGoals, id);
    }

    /// <summary>The kit's alert: its first button goes back, a second one opens the help centre.</summary>
    public void RequestErrorPopup(TodaysGoalsPopupData popupData)
    {
        IWindowsManager? windows = ProjectContext.GetInstance<IWindowsManager>();
        if (windows is null)
        {
            return;
        }

        popupData.Button1Data.ButtonClick = () => windows.Back();
        if (popupData.Button2Data is { } second)
        {
            second.ButtonClick = () => ProjectContext.GetInstance<ITalvZendesk>()?.ShowHelpCenter();
        }

        windows.Open<TalvPopupController, TalvPopupData>(
            new TalvPopupData(popupData.TitleKey, popupData.TextKey, popupData.ScreenId, popupData.Button1Data, popupData.Button2Data, true, ErrorPopupSortingOrder),
            true);
    }

    public void RequestWhatsNewPopup() => ProjectContext.GetInstance<IWindowsManager>()?.Open<TodaysGoalsWhatsNewPopupVc>(true);

    public List<string> GetClientGoalsForDebugMenu() => [.. Enum.GetNames<TodaysGoalsEvents>()];

    public void OnEventHandled(string id, int value) => EventHandled?.Invoke(id, value);

    public int SecretLevelsPerDayCount() => 1;

    public int GetSecretLevelTicketsCount() => 0;

    public int CompletedSecretLevelsCountForToday(float currentProgress) => 0;

    private void OnSecretLevelStarted(GameModeType mode, int id)
    {
        if (mode == GameModeType.TodaysGoals)
        {
            LevelStarted?.Invoke(_levelId, "");
        }
    }

    private void OnSecretLevelComplete(GameModeType mode, int id, int seconds)
    {
        if (mode == GameModeType.TodaysGoals)
        {
            LevelCompleted?.Invoke(_levelId, seconds, "");
        }
    }

    private void OnLevelComplete(GameModeType mode, int id, int seconds)
    {
        if (mode is GameModeType.Tutorial or GameModeType.Line)
        {
            Raise(TodaysGoalsEvents.tg_regular_lvls, 1);
        }
        else if (mode == GameModeType.DC)
        {
            Raise(TodaysGoalsEvents.tg_dc_lvls, 1);
        }

        ActivityChanged?.Invoke(1);
        Raise(TodaysGoalsEvents.tg_any_lvls, 1);
        if (id == _actualLevelId)
        {
            if (!_useHint)
            {
                Raise(TodaysGoalsEvents.tg_lvls_nohints, 1);
            }

            if (!_useAddTime)
            {
                Raise(TodaysGoalsEvents.tg_no_add_time, 1);
            }
        }
    }

    private void Raise(TodaysGoalsEvents id, int value) => EventHandled?.Invoke(id.ToString(), value);
}
