using Hostbridge;
using Project;
using Talvonar.Stats;
using Talvonar.Ui;
using Talvonar.Utils;
using Talvonar.Wrappers;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh;

/// <summary>
/// The game's side of the statistics module: the wipe of the user's data, the dropped saved game, the window
/// source, the statistics windows in the scene's windows manager, and the way back to the game.
/// </summary>
public sealed class StatsAppStateSender : IStatsAppStateSender
{
    private readonly ITalvUtils? _talvUtils;
    private OpenStatsSource _source = OpenStatsSource.start_screen;

    public StatsAppStateSender(ITalvUtils? talvUtils = null)
    {
        _talvUtils = talvUtils;
        QuillmarshContext.WipeData += RequestClear;
    }

    public event Action? EraseData;

    /// <summary>Where the statistics window was opened from last.</summary>
    public OpenStatsSource Source => _source;

    /// <summary>Statistics that start without a file drop the saved game in progress instead of counting it.</summary>
    public void FirstMigrate() => GameManager.IsNeedLoadGame = false;

    public void OnStartOpening(OpenStatsSource source) => _source = source;

    /// <summary>The scene's windows manager, which learns the statistics windows the first time it is asked for.</summary>
    public IWindowsManager? GetWindowsManager()
    {
        IWindowsManager windows = ProjectServices.Require<IWindowsManager>();
        windows.AddUiSceneSettings(StatsWindowTemplates.Settings);
        return windows;
    }

    public List<TabBarButtonType> GetTabBarButtons() => TabBarButtonsHelper.GetButtons();

    public void OnTabBarClick(TabBarButtonType tab)
    {
        switch (tab)
        {
            case TabBarButtonType.DailyChallenge:
                OpenCalendar();
                break;
            case TabBarButtonType.Main:
                GameManager.IsGameStartInMenuScreen = true;
                GoToMenu();
                break;
        }
    }

    public void OnBackEscape(IWindowTransition? transition)
    {
        IWindowsManager windows = ProjectServices.Require<IWindowsManager>();
        windows.Back(transition);
        if (IsMenuScene)
        {
            OpenMenuScreen(windows);
        }
        else if (_source == OpenStatsSource.dc)
        {
            SceneHelper.LoadScene(Scenes.Menu);
        }
    }

    public bool HasActiveEvent() => false;

    public bool HasBeenTournamentShown() => false;

    public void RequestPlayGame(StatsOverallTabType fromTabType)
    {
        switch (fromTabType)
        {
            case StatsOverallTabType.All or StatsOverallTabType.Classic:
                GameManager.StartGameScene = GameConsts.Screens.StatsScreen;
                ProjectServices.Require<LevelManager>().StarLevel(GameModeType.Line);
                GameManager.IsGameStartInMenuScreen = true;
                SceneLoadHelper.Instance.LoadScene(Scenes.Game);
                break;
            case StatsOverallTabType.Dc:
                OpenCalendar();
                break;
        }
    }

    private static bool IsMenuScene => SceneLoader.GetActiveScene().buildIndex == (int)Scenes.Menu;

    private static void OpenCalendar() =>
        ProjectServices.Require<DailyChallengeWrapper>().Controller.OpenCalendar(ShowCalendarPlacement.start_screen, true, false);

    private void GoToMenu()
    {
        if (_talvUtils is not null)
        {
            _talvUtils.StatusBar = StatusBarStyle.Dark;
        }

        if (IsMenuScene)
        {
            // The menu comes in place of the statistics window: left in the history, the window would be
            // pushed a second time the next time the menu opens it.
            IWindowsManager windows = ProjectServices.Require<IWindowsManager>();
            if (windows.GetTop() is StatsOverallScreenVc)
            {
                windows.CloseTopmost(withOpenPrevious: false);
            }

            OpenMenuScreen(windows);
        }
        else
        {
            SceneHelper.LoadScene(Scenes.Menu);
        }
    }

    private static void OpenMenuScreen(IWindowsManager? windows) => windows?.Open<MenuScreenController>();

    private void RequestClear() => EraseData?.Invoke();
}
