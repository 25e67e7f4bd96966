/*
 * Exercises ComeBackToMenu by simulating time spent away from the app and checking what happens on
 * return. The test class is itself the app state source and the banner, so StayAway raises the
 * state event and the effects land in _trail, whose contents and order the tests compare. The
 * constructor sets the static GameManager values for a line game in progress, and a test changes
 * them before calling StayAway.
 */
using Game.EventSystem;
using Hostbridge;
using Microsoft.Extensions.Time.Testing;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class ComeBackToMenuTests : IDisposable, IAppStateSource, IBannerAds
{
    private readonly HeadlessGame _game = new();
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 5, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly List<string> _trail = new();
    private readonly QuillmarshEventSystem _events = new();
    private readonly TimerManager _timers;

    public ComeBackToMenuTests()
    {
        _timers = new SceneObject("timers").Add<TimerManager>();
        _timers.AddNewTimer(new Timer("GameTimer", 100, null, null, false));
        _events.OnLevelFailed += (mode, id, time) => _trail.Add($"failed {mode} {id} {time}");
        ComeBackToMenu.OnBackRequired += BackRequired;
        var watcher = new SceneObject("watcher").Add<ComeBackToMenu>();
        // The services are assigned before the first Step, so the component already has them when
        // the game advances.
        watcher.Services = new ComeBackToMenuServices
        {
            AppState = this,
            Banner = this,
            TalvUtils = new DefaultTalvUtils(),
            EventSystem = _events,
            LoadMenu = () => _trail.Add("menu"),
            Timers = () => _timers,
            Clock = _clock,
        };
        _game.Step();
        GameManager.IsGameScreen = true;
        GameManager.IsRewardedAd = false;
        GameManager.GameModeType = GameModeType.Line;
        GameManager.LevelUid = 12;
        GameManager.TotalTimeInOneGame = 40;
        // Starts as true so that a test can tell a cleared flag from one left alone.
        GameManager.IsNeedLoadGame = true;
    }

    public event Action<bool>? AppStateChanged;

    public void Dispose()
    {
        // OnBackRequired is static, so without this the handler would outlive the test and keep
        // its instance reachable.
        ComeBackToMenu.OnBackRequired -= BackRequired;
        GameManager.IsGameScreen = false;
        _game.Dispose();
    }

    void IBannerAds.HideBanner() => _trail.Add("hide banner");

    private void BackRequired() => _trail.Add("back required");

    private void StayAway(int seconds)
    {
        AppStateChanged?.Invoke(false);
        // The fake clock moves only when advanced, so long absences cost no real time.
        _clock.Advance(TimeSpan.FromSeconds(seconds));
        AppStateChanged?.Invoke(true);
    }

    [Fact]
    public void A_long_stay_away_leaves_the_game_for_the_menu()
    {
        // One second over the 900 that the next test shows is still allowed.
        StayAway(901);
        Assert.Equal(new[] { "back required", "hide banner", "failed Line 12 40", "menu" }, _trail);
        Assert.Null(_timers.GetTimer("GameTimer"));
        Assert.False(GameManager.IsNeedLoadGame);
    }

    [Fact]
    public void Exactly_the_allowed_time_keeps_the_game()
    {
        StayAway(900);
        Assert.Empty(_trail);
        Assert.NotNull(_timers.GetTimer("GameTimer"));
    }

    [Fact]
    public void A_rewarded_ad_keeps_the_game_after_asking()
    {
        GameManager.IsRewardedAd = true;
        StayAway(5000);
        // The event is raised even though the ad then keeps the game.
        Assert.Equal(new[] { "back required" }, _trail);
        Assert.True(GameManager.IsNeedLoadGame);
    }

    [Fact]
    public void Outside_a_game_screen_nothing_happens()
    {
        GameManager.IsGameScreen = false;
        StayAway(5000);
        Assert.Empty(_trail);
    }
}
