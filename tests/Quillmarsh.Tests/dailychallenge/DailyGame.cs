using DailyChallenge;
using Hostbridge;
using Hostbridge.UI;
using Project;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.Core.DI;
using Talvonar.ResourceManagers;
using Talvonar.Ui;

namespace Quillmarsh.Tests.DailyChallenge;

/// <summary>
/// The whole game headless on a fixed local day, with its daily-challenge module started on the shipped month
/// packs, and a host scene of the tests whose window shows the daily banner as the menu does. Pointer input goes in
/// at screen points; the clock is stepped by hand.
/// </summary>
public sealed class DailyGame : IDisposable
{
    public const float Frame = ScreenGame.Frame;

    private readonly DailyClock _clock;
    private readonly ScreenGame _game;

    public DailyGame(DateTime localNow, string? language = null, Action? prepare = null, int width = 1080, int height = 1920)
    {
        _clock = new DailyClock(localNow);
        _game = new ScreenGame(language, null, () =>
        {
            PlayerPrefsManagerDC.IsGameTutorialShow = false;
            prepare?.Invoke();
        }, BannerHost.BuildScene, width: width, height: height);
        _game.Run(0.2f);
        string key = DailyChallengeUtils.ToDateStringBackend(localNow);
        StepUntil(() => Cache.IsPackExist(key), "this month's shipped pack in the cache");
    }

    public Engine Engine => _game.Engine;

    public HeadlessBackend Backend => _game.Backend;

    public Quillmarsh.Platform.DesktopPluginHost Plugins => _game.Plugins;

    public DailyClock Clock => _clock;

    public IWindowsManager Windows => _game.Windows;

    public DailyChallengeWrapper Wrapper => ProjectServices.Require<DailyChallengeWrapper>();

    public DailyChallengeController Root => Wrapper.Controller;

    public DailyChallengeAppStateSender Sender => Wrapper.AppStateSender;

    public DailyChallengeCacheManager Cache => DailyChallengeContext.Require<DailyChallengeCacheManager>();

    public GameDataManager Level => _game.Level;

    /// <summary>The banner of the host window; the host scene is loaded the first time it is asked for.</summary>
    public DailyChallengeBannerController Banner => Host.Banner!;

    public BannerHost Host
    {
        get
        {
            if (!ProjectContext.TryGetInstance<IWindowsManager>(out var windows) || windows?.GetTop() is not BannerHost)
            {
                SceneLoader.LoadScene(_game.ExtraScene);
                Run(0.2f);
            }

            return (BannerHost)Windows.GetTop()!;
        }
    }

    public DCGameScreenController DailyScreen => (DCGameScreenController)Windows.GetTop()!;

    public void Run(float seconds) => _game.Run(seconds);

    public void StepUntil(Func<bool> done, string what) => _game.RunUntil(done, what);

    public void Click(Component target) => _game.Click(target);

    public void PressEscape() => _game.PressEscape();

    /// <summary>Finds every word of the daily level on the screen by dragging over it, clue by clue, and waits for the win screen.</summary>
    public void WinDailyLevel()
    {
        var screen = DailyScreen;
        var round = screen.Flow!.Round;
        for (int words = round.WordTotal; words > 0 && round.Target is { } clue; words--)
        {
            _game.Find(Windows.GetView<DCGameScreenView>()!, clue);
            Run(2f);
        }

        Run(4f);
    }

    public void Dispose()
    {
        _game.Dispose();
        _clock.Dispose();
    }
}
