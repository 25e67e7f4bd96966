/*
 * Exercises the manager of app-icon shortcuts against recorded platform calls. A test usually
 * writes the comma-separated ids to PlayerPrefs, calls Start to initialise the manager with two
 * configured items, and then adds, removes or performs a shortcut. Results are read back from the
 * stored text, the AddScreenAction and RemoveScreenAction calls, and the analytics events. The
 * preferences must be written before Start, since that is when stored shortcuts are restored.
 */
using Hostbridge;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Quillmarsh.Tests.Ui.Localization;
using Talvonar.Localization;
using Talvonar.QuickActions;
using Xunit;

namespace Quillmarsh.Tests.Services.QuickActions;

public sealed class QuickActionsManagerTests : IDisposable
{
    private const string StoredKey = "quickActionIdsKey";

    /// <summary>
    /// Field initialisers run in the order written, so the plugin host exists before the manager is
    /// created.
    /// </summary>
    private readonly PluginGame _game = new();
    private readonly QuickActionsManager _manager = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Tournaments has no item in Settings, and restoring stops there: of DailyChallenge,
    /// Tournaments and Zendesk only the first is registered. An empty entry, as in the second case,
    /// is passed over without stopping.
    /// </summary>
    public static TheoryData<string, string[]> Restores => new()
    {
        { "DailyChallenge,Zendesk", ["DailyChallenge", "Zendesk"] },
        { ",Zendesk", ["Zendesk"] },
        { "Tournaments,Zendesk", [] },
        { "DailyChallenge,Tournaments,Zendesk", ["DailyChallenge"] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Restores))]
    public void Each_start_registers_the_stored_shortcuts_until_the_first_one_without_an_item(string stored, string[] registered)
    {
        PlayerPrefs.SetString(StoredKey, stored);

        Start();

        Assert.Equal(registered, Added().Select(args => (string)args[0]!));
        // Restoring does not rewrite the preference, so ids that could not be registered stay
        // stored.
        Assert.Equal(stored, PlayerPrefs.GetString(StoredKey));
    }

    public static TheoryData<INativeQuickActionsManager> SilentSides => [new MockQuickActionsManager(), new IOSQuickActionsManager()];

    [Theory]
    [MemberData(nameof(SilentSides))]
    public void A_native_side_without_shortcuts_calls_nothing_and_was_launched_by_none(INativeQuickActionsManager side)
    {
        // Counted first because the host may already have recorded calls; only the difference
        // matters.
        int before = _game.Host.Calls.Count;

        side.AddQuickAction("Zendesk", "Help");
        side.AddQuickActionWithDetails("DailyChallenge", "Daily", "Daily challenge", "calendar");
        side.RemoveQuickAction("Zendesk");
        side.QuickActionProcessed();

        Assert.Equal("", side.GetSelectedQuickActionId());
        Assert.Equal(before, _game.Host.Calls.Count);
    }

    [Fact]
    public void Restored_shortcuts_carry_the_labels_of_the_current_language()
    {
        PlayerPrefs.SetString(StoredKey, "DailyChallenge,Zendesk");

        Start(("dc.short", "Daily"), ("dc.long", "Daily challenge"), ("zd.short", "Help"), ("zd.long", "Help centre"));

        // The native call takes id, short label, long label and icon name in that order, with both
        // labels already translated.
        Assert.Equal(
            [["DailyChallenge", "Daily", "Daily challenge", "calendar"], ["Zendesk", "Help", "Help centre", "help"]],
            Added().Select(args => args.Select(a => (string)a!).ToArray()));
    }

    [Fact]
    public void Adding_stores_the_ids_in_order_and_sends_one_event_per_real_add()
    {
        Start();

        _manager.AddQuickAction("Zendesk");
        _manager.AddQuickAction("DailyChallenge");
        // A repeated id and, on the next line, one without an item leave no trace in the stored
        // text, the native calls or the events.
        _manager.AddQuickAction("Zendesk");
        _manager.AddQuickAction("Tournaments");

        Assert.Equal("Zendesk,DailyChallenge", PlayerPrefs.GetString(StoredKey));
        Assert.Equal(["Zendesk", "DailyChallenge"], Added().Select(args => (string)args[0]!));
        Assert.Equal([("add", "Zendesk"), ("add", "DailyChallenge")], Changes());
    }

    [Fact]
    public void Removing_an_absent_id_still_reports_and_removes_it_natively()
    {
        PlayerPrefs.SetString(StoredKey, "Zendesk");
        Start();

        // Removal does not look at the stored list first: the native call and the event go out
        // even though the list stays as it was.
        _manager.RemoveQuickAction("DailyChallenge");

        Assert.Equal("Zendesk", PlayerPrefs.GetString(StoredKey));
        Assert.Equal(["DailyChallenge"], _game.CallsOf("RemoveScreenAction").Select(c => (string)c.Args[0]!));
        Assert.Equal([("remove", "DailyChallenge")], Changes());
    }

    [Fact]
    public void Removing_all_leaves_the_empty_text_stored()
    {
        PlayerPrefs.SetString(StoredKey, "DailyChallenge,Zendesk");
        Start();

        _manager.RemoveAllActions();

        // The default "missing" tells an empty stored text from a deleted key, which would
        // otherwise look the same.
        Assert.Equal("", PlayerPrefs.GetString(StoredKey, "missing"));
        Assert.Empty(_manager.QuickActionIdsList);
        Assert.Equal(["DailyChallenge", "Zendesk"], _game.CallsOf("RemoveScreenAction").Select(c => (string)c.Args[0]!));
    }

    /// <summary>
    /// The lower-case zendesk still produces an event, so its letter case does not stop it matching
    /// the configured item, and the event carries the id as it was given. An empty id or one
    /// without an item sends nothing, but the selection is still cleared.
    /// </summary>
    [Theory]
    [InlineData("Zendesk", true, 1)]
    [InlineData("zendesk", false, 1)]
    [InlineData("", false, 0)]
    [InlineData("Tournaments", true, 0)]
    public void A_performed_shortcut_is_reported_when_configured_and_always_cleared(string id, bool transition, int events)
    {
        _game.Host.LastQuickAction = id;
        Start();
        Assert.Equal(id, _manager.GetSelectedQuickActionId());

        _manager.QuickActionPerformed(id, transition);

        JObject[] clicks = Events("quick_actions_clicked");
        Assert.Equal(events, clicks.Length);
        if (events == 1)
        {
            Assert.Equal(new JObject { ["id"] = id, ["module_ver"] = "1.0.0", ["reason"] = transition }, clicks[0]);
        }

        Assert.Single(_game.CallsOf("ClearLastQuickAction"));
        Assert.Equal("", _manager.GetSelectedQuickActionId());
    }

    [Fact]
    public void Without_the_shortcut_class_nothing_is_registered_and_nothing_launched_the_app()
    {
        // Taken away before Start, so the manager finds no native class when it restores and adds.
        _game.Host.Remove(AndroidQuickActionsManager.QuickActionManagerClass);
        PlayerPrefs.SetString(StoredKey, "Zendesk");

        Start();
        _manager.AddQuickAction("DailyChallenge");

        Assert.Equal("", _manager.GetSelectedQuickActionId());
        // The stored list still grows although nothing reaches the platform.
        Assert.Equal("Zendesk,DailyChallenge", PlayerPrefs.GetString(StoredKey));
    }

    /// <summary>
    /// DailyChallenge and Zendesk are the configured items; tests use Tournaments as the id that
    /// has none.
    /// </summary>
    private static QuickActionsSettings Settings() => new()
    {
        _quickActionItemItems =
        [
            new QuickActionItem { identifier = "DailyChallenge", androidShortLocalizationKey = "dc.short", androidTitleLocalizationKey = "dc.long", androidIconName = "calendar" },
            new QuickActionItem { identifier = "Zendesk", androidShortLocalizationKey = "zd.short", androidTitleLocalizationKey = "zd.long", androidIconName = "help" },
        ],
    };

    private void Start(params (string Key, string Value)[] texts) => _manager.InitializeQuickActionManager(Settings(), Texts(texts));

    /// <summary>
    /// Builds an initialised controller with one default English table. It is internal because the
    /// privacy notice tests also use it to supply their own sentences.
    /// </summary>
    internal static ILocalizationController Texts(params (string Key, string Value)[] texts)
    {
        var controller = new LocalizationController(LocalizationFixture.Provider(LocalizationFixture.Files(
            LocalizationFixture.File("en", isDefault: true, table: LocalizationFixture.Table(texts)))));
        controller.Initialize();
        return controller;
    }

    private IEnumerable<IReadOnlyList<object?>> Added() =>
        _game.CallsOf("AddScreenAction").Select(c => c.Args);

    private IEnumerable<(string, string)> Changes() =>
        Events("quick_actions_changed").Select(p => ((string)p["action"]!, (string)p["id"]!));

    /// <summary>
    /// Picks events by name from the whole analytics log and returns just their parameters, in the
    /// order they were logged.
    /// </summary>
    private JObject[] Events(string name) =>
        _game.Host.Analytics.ReadEvents().Where(e => (string?)e["event"] == name).Select(e => (JObject)e["params"]!).ToArray();
}
