/*
 * Checks the app controller against a simulated plugin host: what it calls at start, how plugin
 * messages become its events, and where its answers come from. PluginGame supplies the engine and
 * the host. A test sets host answers first, then creates and initialises a controller, sends
 * messages through game.Host, and looks at the events heard or the calls recorded. The order
 * matters because the start already reads host values such as the module version. With held
 * delivery nothing arrives until DeliverPending, while the default delivery lets Started demand a
 * ready controller straight away.
 */
using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TalvAppControllerTests
{
    /// <summary>
    /// Kept in the order the controller must make these calls. The theory below takes a prefix of
    /// it, so the version-dependent call has to stay last.
    /// </summary>
    private static readonly string[] StartCalls = ["ConsentInit", "LifecycleInit", "SubscribeOnConsentChanges", "SubscribeOnDeleteUserData"];

    /// <summary>
    /// Two thresholds are pinned: 4.2.2 adds the fourth start call and 4.17 opens the privacy
    /// calls. Parts compare as numbers, since 10.0 passes both although it sorts before 4.2.2 as
    /// text. A text without a version counts as below both.
    /// </summary>
    [Theory]
    [InlineData("4.2.1", 3, false)]
    [InlineData("4.2.2", 4, false)]
    [InlineData("4.16.9", 4, false)]
    [InlineData("4.17", 4, true)]
    [InlineData("10.0", 4, true)]
    [InlineData("", 3, false)]
    [InlineData("beta", 3, false)]
    public void The_plugin_version_gates_the_removal_subscription_and_the_privacy_preferences(string version, int startCalls, bool privacyReached)
    {
        using var game = new PluginGame();
        game.Host.ModuleVersion = version;
        // The host would say true, so a false result below can only mean that the controller
        // answered without asking the plugin.
        game.Host.IsEuRegion = true;
        var controller = Started();

        bool euRegion = controller.IsEuRegion();
        controller.ShowPrivacyPreferences();

        // Other recorded calls are filtered out before comparing, so this fixes the relative order
        // of the start calls and not the full call log.
        Assert.Equal(StartCalls.Take(startCalls), game.Host.Calls.Select(c => c.Method).Where(StartCalls.Contains));
        Assert.Equal(privacyReached, euRegion);
        Assert.Equal(privacyReached ? 1 : 0, game.CallsOf("IsEuRegion").Length);
        Assert.Equal(privacyReached ? 1 : 0, game.CallsOf("ShowPrivacyPreferences").Length);
    }

    [Fact]
    public void Two_consent_messages_make_it_ready_once_and_are_both_heard()
    {
        using var game = new PluginGame(MessageDelivery.Held);
        var controller = new TalvAppController();
        var heard = new List<bool>();
        int ready = 0;
        controller.ConsentAccepted += heard.Add;
        controller.Initialized += _ => ready++;
        controller.Initialize();
        Assert.False(controller.IsInitialized);

        // Delivers the consent message that the start itself caused, which is where the first true
        // in heard comes from. The one sent next carries false and must not raise Initialized
        // again.
        game.Host.DeliverPending();
        game.Host.Send("TlConsent", "{\"consent\":false}");
        game.Host.DeliverPending();

        Assert.True(controller.IsInitialized);
        Assert.Equal(1, ready);
        Assert.Equal([true, false], heard);
    }

    /// <summary>
    /// Distinct listeners count, not answers: with three listeners, 0, 0, 1 is three answers but
    /// listener 2 is still missing, so nothing is finished. In 2, 1, 0, 1 the third answer finishes
    /// it and the extra one must not finish it again. With no listeners it finishes at once.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0], 1)]
    [InlineData(3, new[] { 0, 1 }, 0)]
    [InlineData(3, new[] { 0, 1, 2 }, 1)]
    [InlineData(3, new[] { 0, 0, 1 }, 0)]
    [InlineData(3, new[] { 2, 1, 0, 1 }, 1)]
    public void User_data_removal_is_finished_once_every_listener_has_answered(int listeners, int[] answers, int finished)
    {
        using var game = new PluginGame();
        var controller = Started();
        var pending = new Action?[listeners];
        for (int i = 0; i < listeners; i++)
        {
            // The copy gives each lambda its own slot; capturing i itself would make them all use
            // its final value, which is past the end of the array.
            int index = i;
            controller.RemoveUserData += done => pending[index] = done;
        }

        game.Host.Send("TlDeleteUserData", "");
        foreach (int answer in answers)
        {
            pending[answer]!();
        }

        Assert.Equal(finished, game.CallsOf("DeleteUserDataFinished").Length);
    }

    /// <summary>
    /// Columns are message, data, the text heard during the send and the text heard after one more
    /// frame. Background, may_stop and stopped come at once; the others wait for the frame. Names
    /// match by exact case, and a number such as "1" is not accepted as a state.
    /// </summary>
    public static TheoryData<string, string, string?, string?> StateMessages => new()
    {
        { "TlLApplicationStateChanged", "{\"state\":\"background\"}", "app background", null },
        { "TlLApplicationStateChanged", "{\"state\":\"foreground\"}", null, "app foreground" },
        { "TlLApplicationStateChanged", "{\"state\":\"Foreground\"}", null, null },
        { "TlLApplicationStateChanged", "{\"state\":\"1\"}", null, null },
        { "TlLApplicationStateChanged", "not json", null, null },
        { "TlLSessionStateChanged", "{\"state\":\"started\"}", null, "session started" },
        { "TlLSessionStateChanged", "{\"state\":\"merged\"}", null, "session merged" },
        { "TlLSessionStateChanged", "{\"state\":\"may_stop\"}", "session may_stop", null },
        { "TlLSessionStateChanged", "{\"state\":\"stopped\"}", "session stopped", null },
        { "TlLSessionStateChanged", "{}", null, null },
        { "tllsessionstatechanged", "{\"state\":\"stopped\"}", null, null },
    };

    [Theory]
    [MemberData(nameof(StateMessages))]
    public void State_changes_come_at_once_or_at_the_next_frame_and_unknown_names_are_ignored(string message, string data, string? atOnce, string? nextFrame)
    {
        using var game = new PluginGame();
        var controller = Started();
        // Lets a frame pass before listening, so work left over from the start cannot be mistaken
        // for the effect of the message.
        game.Game.Step();
        var heard = new List<string>();
        controller.AppStateChanged += s => heard.Add("app " + s);
        controller.SessionStateChanged += s => heard.Add("session " + s);

        game.Host.Send(message, data);
        // A copy is needed because heard goes on growing during the next step.
        var first = heard.ToList();
        game.Game.Step();

        Assert.Equal(atOnce is null ? [] : [atOnce], first);
        // OfType drops the null column. As heard covers both moments, this also proves that a
        // state given at once is not repeated a frame later.
        Assert.Equal(new[] { atOnce, nextFrame }.OfType<string>(), heard);
    }

    /// <summary>
    /// The controller registers with the dispatcher during Started, ahead of the test's listener.
    /// An exception leaving its handler would end delivery of that message, so the listener hears
    /// it only if the controller deals with the parse failure itself.
    /// </summary>
    [Fact]
    public void A_bad_message_leaves_later_listeners_hearing_it()
    {
        using var game = new PluginGame();
        Started();
        var heard = new List<string>();
        TalvDispatcher.RegisterListener((m, _) => heard.Add(m));

        game.Host.Send("TlConsent", "[garbage");

        Assert.Equal(["TlConsent"], heard);
    }

    [Theory]
    [InlineData(0L, "1970-01-01T00:00:00Z")]
    [InlineData(1_600_000_000_123L, "2020-09-13T12:26:40.123Z")]
    public void The_install_date_is_the_plugin_answer_in_milliseconds_since_1970(long answer, string expected)
    {
        using var game = new PluginGame();
        game.Host.InstallDateMs = answer;

        // AdjustToUniversal keeps the expected value in UTC; without it the parse would convert to
        // the machine's time zone. An answer of 0 is a real date, the epoch, and not a missing
        // one.
        Assert.Equal(DateTime.Parse(expected, null, System.Globalization.DateTimeStyles.AdjustToUniversal), Started().InstallDate);
    }

    [Fact]
    public void Without_a_plugin_install_date_it_is_the_data_folder_creation_time()
    {
        using var game = new PluginGame();
        // A negative answer stands for no date and selects the fallback.
        game.Host.InstallDateMs = -1;

        Assert.Equal(Directory.GetCreationTimeUtc(DataPaths.Persistent), Started().InstallDate);
    }

    [Fact]
    public void Ids_session_number_and_focus_come_through_the_facade()
    {
        using var game = new PluginGame();
        game.Host.SessionId = 7;
        var controller = Started();
        var focus = new List<bool>();
        controller.HostbridgeFocusChanged += focus.Add;

        game.Game.Engine.NotifyFocus(false);

        Assert.Equal([false], focus);
        Assert.Equal(7, controller.SessionNumber);
        Assert.Equal(DeviceInfo.deviceId, controller.Tluid);
        Assert.Equal(Application.identifier, controller.Tlaid);
        Assert.Same(controller, BoundAppController());
    }

    /// <summary>
    /// Returns null unless the callback runs inside AddCallback, which requires a controller that
    /// is already bound and initialised.
    /// </summary>
    private static ITalvAppController? BoundAppController()
    {
        ITalvAppController? found = null;
        WrapperContext.AddCallback<ITalvAppController>(c => found = c);
        return found;
    }

    private static TalvAppController Started()
    {
        var controller = new TalvAppController();
        controller.Initialize();
        Assert.True(controller.IsInitialized);
        return controller;
    }
}
