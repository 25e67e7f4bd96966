/*
 * Feeds a ConfigController from Remote, a hand-driven configuration source, and checks which
 * values reach the player's stored settings. A test makes the controller, calls Remote.Update with
 * key=value pairs, and reads the result through Stored or straight from the static settings.
 * Remote swaps in its values before raising its events, so a handler reads the new ones.
 * HeadlessGame is made for each case and disposed after it, and its Step moves the game on where
 * work waits for the main thread.
 */
using Hostbridge;
using Talvonar.Core;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class ConfigControllerTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly Remote _remote = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// In the third row the second update brings start_hints=9, yet hints stay 5 while the timer
    /// moves to 60. In the last row the empty second update holds no keys, so the time falls back
    /// from 90 to the default 120.
    /// </summary>
    public static TheoryData<string[], string> Updates => new()
    {
        // Each update is key=value pairs; the result is the stored settings after the last one.
        { [""], "hints 1 timer 1 time 120 rewarded 1 back 900 dc 35 show 1" },
        { ["start_hints=5 timer_value=90"], "hints 5 timer 1 time 90 rewarded 1 back 900 dc 35 show 1" },
        { ["start_hints=5", "start_hints=9 timer_value=60"], "hints 5 timer 1 time 60 rewarded 1 back 900 dc 35 show 1" },
        { ["", "start_hints=9"], "hints 1 timer 1 time 120 rewarded 1 back 900 dc 35 show 1" },
        { ["rewarded_hints=3 game_time_back_to_menu=60 dc_time_hard=20 timer_show=0 timer_on=0"], "hints 1 timer 0 time 120 rewarded 3 back 60 dc 20 show 0" },
        { ["timer_value=90", ""], "hints 1 timer 1 time 120 rewarded 1 back 900 dc 35 show 1" },
    };

    [Theory]
    [MemberData(nameof(Updates))]
    public void The_start_hints_are_copied_only_at_the_first_update_and_the_other_keys_at_every_update(string[] updates, string expected)
    {
        // The instance is discarded because the test reaches it only through the events of
        // _remote.
        _ = new ConfigController(_remote);

        foreach (string update in updates)
        {
            _remote.Update(update);
        }

        Assert.Equal(expected, Stored());
        Assert.False(PlayerPrefsManager.IsFirstConfigDownload);
    }

    [Fact]
    public void Later_updates_never_overwrite_the_hints_the_player_holds()
    {
        _ = new ConfigController(_remote);
        _remote.Update("start_hints=3");
        // Seven differs from the configured 3, so a second copy of start_hints would show.
        PlayerPrefsManager.HintCount = 7;

        _remote.Update("start_hints=3");

        Assert.Equal(7, PlayerPrefsManager.HintCount);
    }

    /// <summary>
    /// A timer_on of 3 gives Mixed and 0 gives Classic although Timer is preferred, while 1 keeps
    /// the player's preferred type.
    /// </summary>
    [Theory]
    [InlineData(3, GameType.Classic, GameType.Mixed)]
    [InlineData(0, GameType.Timer, GameType.Classic)]
    [InlineData(1, GameType.Classic, GameType.Classic)]
    [InlineData(1, GameType.Timer, GameType.Timer)]
    public void The_configured_game_type_sets_the_line_game_type_at_once(int timerOn, GameType preferred, GameType expected)
    {
        PlayerPrefs.SetInt(PlayerPrefsKeys.PlayerPreferredGameType, (int)preferred);
        // OneWord is none of the expected results, so a pass proves that the update assigned the
        // type.
        GameManager.LineGameType = GameType.OneWord;
        _ = new ConfigController(_remote);

        _remote.Update($"timer_on={timerOn}");

        Assert.Equal(expected, GameManager.LineGameType);
    }

    [Fact]
    public void A_configuration_already_released_is_copied_when_the_controller_is_made()
    {
        // Both events go unheard here, so the controller has to pick up the values from a source
        // that is already initialized.
        _remote.Update("start_hints=4");

        _ = new ConfigController(_remote);

        Assert.Equal(4, PlayerPrefsManager.HintCount);
    }

    [Fact]
    public void An_update_from_the_plugin_thread_is_copied_on_the_main_thread_at_the_next_frame()
    {
        _game.Step();
        _ = new ConfigController(_remote);

        var plugin = new Thread(() => _remote.Update("start_hints=6"));
        plugin.Start();
        // Join ends the update before the check, so the 1 below means the value waits for a frame
        // and not that the thread is still running.
        plugin.Join();
        Assert.Equal(1, PlayerPrefsManager.HintCount);
        _game.Step();

        Assert.Equal(6, PlayerPrefsManager.HintCount);
    }

    /// <summary>
    /// The default of -1 tells a key that was never stored from a stored 0.
    /// </summary>
    private static string Stored() =>
        $"hints {PlayerPrefsManager.HintCount} timer {PlayerPrefs.GetInt(PlayerPrefsKeys.TimerOn, -1)} time {PlayerPrefsManager.TimerValue} "
        + $"rewarded {PlayerPrefsManager.AddedRewardedHintCount} back {PlayerPrefsManager.GameWaitInBackToMenu} dc {PlayerPrefsManagerDC.TimePerWordHard} show {PlayerPrefs.GetInt(PlayerPrefsKeys.TimerShow, -1)}";

    private sealed class Remote : IConfigController, ITlInitialize
    {
        private Dictionary<string, int> _values = new();

        public bool IsInitialized { get; private set; }

        public event TlInitializedDelegate? Initialized;

        public event Action? ConfigUpdated;

        public void Initialize()
        {
        }

        /// <summary>
        /// Replaces the whole dictionary, so a key left out of an update is gone and its reader
        /// gets the default. Initialized is raised at the first call only, ahead of ConfigUpdated.
        /// A repeated key or a pair without "=" throws.
        /// </summary>
        public void Update(string pairs)
        {
            _values = pairs.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=')).ToDictionary(p => p[0], p => int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
            if (!IsInitialized)
            {
                IsInitialized = true;
                Initialized?.Invoke(this);
            }

            ConfigUpdated?.Invoke();
        }

        /// <summary>
        /// The cast unboxes an int, so asking for a string or a bool throws once the key is
        /// present.
        /// </summary>
        public T? GetConfigValue<T>(string key, T? defaultValue) => _values.TryGetValue(key, out int value) ? (T)(object)value : defaultValue;

        public bool TryGetValue<T>(string key, out T? value)
        {
            bool found = _values.TryGetValue(key, out int number);
            value = found ? (T)(object)number : default;
            return found;
        }
    }
}
