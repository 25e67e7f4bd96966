/*
 * Connects the module to the game in both directions. Requests from the module start levels and
 * open popups through services looked up at the moment of the call, while level events from the
 * game are filtered to the today's-goals mode and passed on. RequestLevelStart remembers the
 * module's text id, which the start and win reports send in place of the game's number. Goal and
 * activity events are not detected here: TodaysGoalsProjectEventHandler pushes them in through
 * OnEventHandled and OnActivityChanged.
 */
using System.Globalization;
using Game.EventSystem;
using Quillmarsh;
using Talvonar.Ui;
using Talvonar.Wrappers;
using TodaysGoals.Model;
using TodaysGoals.Ui;

namespace TodaysGoals.Game;

/// <summary>The game's side of the module: the secret level's start and win, the level and popup requests, and the goal events the project event handler raises.</summary>
public sealed class TodaysGoalsAppStateSenderQz : ITodaysGoalsAppStateSender
{
    private const int ErrorPopupSortingOrder = 111;

    private readonly QuillmarshEventSystem _events;
    /// <summary>
    /// The id last passed to RequestLevelStart, empty before the first request and not cleared by a
    /// win.
    /// </summary>
    private string _levelId = "";

    public TodaysGoalsAppStateSenderQz(QuillmarshEventSystem events)
    {
        _events = events;
        events.OnLevelComplete += OnSecretLevelComplete;
        events.OnLevelStarted += OnSecretLevelStarted;
    }

    /// <summary>
    /// The empty accessors accept a subscriber without storing it, so the event is never raised.
    /// </summary>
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
        // Stored before the level starts, since OnSecretLevelStarted reads it. The text is kept
        // even when it does not parse: "abc" plays level 0 but is reported as "abc".
        _levelId = levelId;
        int id = int.TryParse(levelId, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        ProjectServices.Require<LevelManager>().StartLevelById(GameModeType.TodaysGoals, id);
        GameManager.IsGameStartInMenuScreen = true;
        SceneLoadHelper.Instance.LoadScene(Scenes.TodaysGoalsGame);
        _events.LevelStarted(GameModeType.TodaysGoals, id);
    }

    /// <summary>The kit's alert: its first button goes back, a second one opens the help centre.</summary>
    public void RequestErrorPopup(TodaysGoalsPopupData popupData)
    {
        IWindowsManager windows = ProjectServices.Require<IWindowsManager>();

        // Replaces any click action the caller had put in the popup data.
        popupData.Button1Data.ButtonClick = () => windows.Back();
        if (popupData.Button2Data is { } second)
        {
            second.ButtonClick = () => ProjectServices.Require<ITalvZendesk>().ShowHelpCenter();
        }

        windows.Open<TalvPopupController, TalvPopupData>(
            new TalvPopupData(popupData.TitleKey, popupData.TextKey, popupData.ScreenId, popupData.Button1Data, popupData.Button2Data, true, ErrorPopupSortingOrder),
            true);
    }

    public void RequestWhatsNewPopup() => ProjectServices.Require<IWindowsManager>().Open<TodaysGoalsWhatsNewPopupVc>(true);

    public List<string> GetClientGoalsForDebugMenu() => [.. Enum.GetNames<TodaysGoalsEvents>()];

    public void OnEventHandled(string id, int value) => EventHandled?.Invoke(id, value);

    public void OnActivityChanged(int value) => ActivityChanged?.Invoke(value);

    public int SecretLevelsPerDayCount() => 1;

    public int GetSecretLevelTicketsCount() => 0;

    public int CompletedSecretLevelsCountForToday(float currentProgress) => 0;

    private void OnSecretLevelStarted(GameModeType mode, int id)
    {
        // Levels of other modes arrive through the same event; without the check they would be
        // reported under the last secret level's id.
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

}
