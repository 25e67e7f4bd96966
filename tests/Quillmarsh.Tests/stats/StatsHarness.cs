using Hostbridge;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;
using Talvonar.Core;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Stats;
using Talvonar.Wrappers;

namespace Quillmarsh.Tests.Stats;

/// <summary>
/// The statistics module on a headless engine with the desktop plugins (so analytics land in the sink), a
/// fake clock three hours east of UTC, a scripted remote configuration and the real key-value store.
/// </summary>
public sealed class StatsHarness : IDisposable
{
    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("plus3", TimeSpan.FromHours(3), "plus3", "plus3");

    private TalvAppController? _appController;
    private TalvUtils? _utils;

    public StatsHarness(DateTime localNow)
    {
        Plugins = new PluginGame();
        Clock = new FakeTimeProvider(new DateTimeOffset(localNow - Zone.BaseUtcOffset, TimeSpan.Zero));
        Clock.SetLocalTimeZone(Zone);
        TlTime.Provider = Clock;
        DataProvider = new PlayerPrefsDataProvider(new NimbicJsonProvider());
    }

    public PluginGame Plugins { get; }

    public FakeTimeProvider Clock { get; }

    public ScriptedConfig Config { get; } = new();

    public PlayerPrefsDataProvider DataProvider { get; }

    public StatsSettings Settings { get; } = StatsQz.ShippedSettings();

    public StatsAppStateSender Sender { get; private set; } = null!;

    /// <summary>The texts the next started manager reads.</summary>
    public Talvonar.Localization.ILocalizationController? Localization { get; set; }

    /// <summary>The app controller the module is started with (made on first use, not initialised).</summary>
    public TalvAppController AppController => _appController ??= new TalvAppController();

    public static string DataFile => StatsSerializationFileStatsDataProvider.GetPath(StatsConstants.DataKey);

    /// <summary>A new manager started as at an app start; the previous one is forgotten, as after a restart.</summary>
    public StatsManager Start(IAwardsCounts? awards = null, Talvonar.Backend.WebRequests.IWebRequestProvider? web = null)
    {
        StatsManagerContext.Clear();
        Sender = new StatsAppStateSender();
        var manager = new StatsManager();
        _appController ??= new TalvAppController();
        _utils ??= new TalvUtils();
        manager.Init(new StatsInitializationData(_appController, DataProvider, web, new NimbicJsonProvider(), Sender, Settings, null, new BinarySerializer(), _utils, Config, awards) { Localization = Localization });
        return manager;
    }

    /// <summary>The game's services for the statistics owner, with the harness's store and configuration.</summary>
    public StatsQzServices Services(Game.EventSystem.QuillmarshEventSystem events)
    {
        _appController ??= new TalvAppController();
        _utils ??= new TalvUtils();
        return new StatsQzServices
        {
            ConfigController = Config,
            AppController = _appController,
            TalvUtils = _utils,
            DataProvider = DataProvider,
            JsonProvider = new NimbicJsonProvider(),
            BinarySerializer = new BinarySerializer(),
            EventSystem = events,
        };
    }

    public void Advance(TimeSpan time) => Clock.Advance(time);

    public DateTime Now => TlTime.Now;

    /// <summary>The parameters of every analytics event of that name, oldest first.</summary>
    public JObject[] Events(string name) =>
        Plugins.Host.Analytics.ReadEvents().Where(e => (string?)e["event"] == name).Select(e => (JObject)e["params"]!).ToArray();

    public static StatsData? ReadFile() => StatsSerializer.Deserialize(File.ReadAllBytes(DataFile), true);

    public StatsCache StoredCache() => DataProvider.GetValue<StatsCache>(StatsConstants.CacheKey, new StatsCache());

    public void Dispose()
    {
        TlTime.Provider = TimeProvider.System;
        Plugins.Dispose();
    }
}
