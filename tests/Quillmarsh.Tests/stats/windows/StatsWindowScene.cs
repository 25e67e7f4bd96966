using Hostbridge;
using Hostbridge.Imaging;
using Hostbridge.Rendering;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.Core;
using Talvonar.Core.DI;
using Talvonar.Stats;
using Talvonar.Ui;

namespace Quillmarsh.Tests.Stats.Windows;

/// <summary>The game scene with statistics on, from which the statistics windows open through the game's windows manager.</summary>
public sealed class StatsWindowScene : IDisposable
{
    private readonly GameScreenScene _game;

    /// <param name="tutorialShown">Whether the player has seen the statistics tutorial, which otherwise comes over the window's first showing.</param>
    public StatsWindowScene(Action? beforeStart = null, string? language = null, bool? tablet = null, bool statistics = true, bool tutorialShown = true, int width = 1080, int height = 1920)
    {
        _game = new GameScreenScene(beforeStart, language: language, tablet: tablet, statistics: statistics, width: width, height: height);
        if (statistics && tutorialShown)
        {
            Manager.IncreaseTutorialAmount();
        }
    }

    public GameScreenScene Game => _game;

    public StatsManager Manager => ProjectContext.GetInstance<StatsQz>()!.Manager!;

    public IWindowsManager Windows => _game.Windows;

    public HeadlessBackend Backend => _game.Backend;

    public StatsOverallScreenVc Open(OpenStatsSource source)
    {
        StatsOverallScreenVc window = Manager.OpenStatsWindow(source)!;
        Run(0.6f);
        return window;
    }

    public void Run(float seconds) => _game.Run(seconds);

    /// <summary>Classic games of a day this many days ago: wins with their seconds played, and losses.</summary>
    public void Played(int daysAgo, int[] winSeconds, int losses = 0)
    {
        DateTime day = TlTime.Now.Date.AddDays(-daysAgo).AddHours(12);
        foreach (int seconds in winSeconds)
        {
            Finish(day, ResultType.Win, seconds);
        }

        for (int i = 0; i < losses; i++)
        {
            Finish(day, ResultType.Lose, 60);
        }
    }

    public void Click(Component target) => _game.Click(target);

    /// <summary>The texts drawn on screen now.</summary>
    public List<string> Texts() => Backend.LastFrame.VisibleTexts().Select(t => t.Text ?? "").ToList();

    public void Save(string path) => File.WriteAllBytes(path, Backend.RenderLastFrame().EncodeToPNG());

    public void Dispose() => _game.Dispose();

    private void Finish(DateTime when, ResultType result, int seconds)
    {
        Manager.GStatsGameStart(new ClientEventGameStart { Timestamp = when, GameType = StatsGameType.Classic, LevelID = "7" });
        Manager.GStatsGameFinish(new ClientEventGameFinish { Timestamp = when, GameType = StatsGameType.Classic, Result = result, LevelID = "7", GameTimeMs = (uint)seconds * 1000u });
    }
}
