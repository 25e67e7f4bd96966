/*
 * Checks the support chat wrapper: the custom fields it passes to the help desk, its unread
 * message count and its refusal to work before Initialize. Plugin messages are held until
 * DeliverPending, which lets a test look at the time between a count request and its answer. The
 * constructor subscribes to count changes before the wrapper starts, so the list also catches the
 * first answer. Tests compare that list, the stored count and the calls the host recorded.
 */
using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Core;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TalvZendeskTests : IDisposable
{
    private readonly PluginGame _game = new(MessageDelivery.Held);
    private readonly TalvZendesk _zendesk = new();
    private readonly List<int> _counts = new();

    public TalvZendeskTests() => _zendesk.UpdateMessagesCount += _counts.Add;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Quotes, tabs and backslashes are dropped, not escaped. A key set again takes the new value
    /// but keeps its place, so a, b, a gives a:3 before b:2. A null value becomes an empty text,
    /// and with no fields the argument is null, not an empty object.
    /// </summary>
    public static TheoryData<string[][], string?> Fields => new()
    {
        { [], null },
        { [["360012974318", "u-42"]], "{\"360012974318\":\"u-42\"}" },
        { [["a", "say \"hi\""], ["b", "x"]], "{\"a\":\"say hi\",\"b\":\"x\"}" },
        { [["a", "1"], ["b", "2"], ["a", "3"]], "{\"a\":\"3\",\"b\":\"2\"}" },
        { [["a", "tab\there\\"]], "{\"a\":\"tabhere\"}" },
        { [["a", null!]], "{\"a\":\"\"}" },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void The_help_centre_and_the_tickets_get_the_custom_fields_as_json_with_special_characters_removed(string[][] fields, string? expected)
    {
        _zendesk.Initialize();
        foreach (string[] field in fields)
        {
            _zendesk.SetCustomParameter(field[0], field[1]);
        }

        _zendesk.ShowHelpCenter();
        _zendesk.ShowUserTickets();

        Assert.Equal(expected, Assert.Single(_game.CallsOf("ShowHelpCenter")).Args[0]);
        Assert.Equal(expected, Assert.Single(_game.CallsOf("ShowUserTickets")).Args[0]);
    }

    [Theory]
    [InlineData(new string[0], "")]
    [InlineData(new[] { "a", "b" }, "a,b")]
    public void The_split_test_groups_fill_their_field_and_an_update_replaces_them(string[] groups, string value)
    {
        var abController = new Groups(groups);
        // Bound before Initialize, so the wrapper can find the groups at its start. The later
        // Update must reach the field through the event, without another start.
        WrapperContext.BindWithImplementation<ITalvAbController>(abController);
        _zendesk.Initialize();

        _zendesk.ShowHelpCenter();
        abController.Update("c");
        _zendesk.ShowHelpCenter();

        Assert.Equal(
            ["{\"360009076018\":\"" + value + "\"}", "{\"360009076018\":\"c\"}"],
            _game.CallsOf("ShowHelpCenter").Select(c => c.Args[0]));
    }

    [Fact]
    public void Before_initialisation_support_chat_refuses_to_open_and_to_count()
    {
        // The exception carries the class name as its message. The last assertion shows that the
        // refused calls did not reach the plugin.
        Assert.Equal(nameof(TalvZendesk), Assert.Throws<TlNotInitializedException>(() => _zendesk.ShowHelpCenter()).Message);
        Assert.Throws<TlNotInitializedException>(() => _zendesk.ShowUserTickets());
        Assert.Throws<TlNotInitializedException>(() => _zendesk.RequestUnreadMessagesCount());
        Assert.DoesNotContain(_game.Host.Calls, c => c.ClassName == "com.talvonar.wrappers.ZendeskUtils");
    }

    [Fact]
    public void The_start_asks_for_the_count_once_and_requests_made_while_it_is_pending_send_nothing()
    {
        _game.Host.UnreadTickets = 2;
        _zendesk.Initialize();
        _zendesk.RequestUnreadMessagesCount();
        _zendesk.RequestUnreadMessagesCount();
        // Initialize has sent the first CheckTickets and its answer is still held, so the two
        // extra requests are swallowed.
        Assert.Single(_game.CallsOf("CheckTickets"));

        _game.Host.DeliverPending();
        _zendesk.RequestUnreadMessagesCount();

        // The second CheckTickets comes from the request made after delivery. Its own answer is
        // still held, which is why the count was raised only once.
        Assert.Equal(["Initialize", "CheckTickets", "CheckTickets"], _game.Host.Calls.Where(c => c.ClassName == "com.talvonar.wrappers.ZendeskUtils").Select(c => c.Method));
        Assert.Equal(2, _zendesk.MessagesCount);
        Assert.Equal([2], _counts);
    }

    [Theory]
    [InlineData("5", 5, new[] { 3, 5 })]
    [InlineData("0", 0, new[] { 3, 0 })]
    [InlineData("-1", 3, new[] { 3 })]
    [InlineData("many", 3, new[] { 3 })]
    [InlineData("", 3, new[] { 3 })]
    public void A_count_answer_updates_the_count_unless_it_is_unknown_and_any_answer_clears_the_pending_request(string answer, int count, int[] raised)
    {
        // Silences the plugin before the start, so the only answers are the two sent below.
        _game.Host.ScriptVoid("com.talvonar.wrappers.ZendeskUtils", "CheckTickets", 0, _ => { });
        _zendesk.Initialize();

        _game.Host.Send("TlTicketsCountUpdated", "3");
        _game.Host.Send("TlTicketsCountUpdated", answer);
        _game.Host.DeliverPending();
        _zendesk.RequestUnreadMessagesCount();

        Assert.Equal(count, _zendesk.MessagesCount);
        Assert.Equal(raised, _counts);
        // One call comes from the start and one from the request after the answers. A request
        // still marked as pending would have suppressed the second.
        Assert.Equal(2, _game.CallsOf("CheckTickets").Length);
    }

    [Fact]
    public void A_count_request_the_plugin_refuses_is_not_left_pending()
    {
        _zendesk.Initialize();
        _game.Host.DeliverPending();
        _game.Host.ScriptVoid("com.talvonar.wrappers.ZendeskUtils", "CheckTickets", 0, _ => throw new InvalidOperationException("no help desk"));

        Assert.Throws<Hostbridge.Java.JavaException>(() => _zendesk.RequestUnreadMessagesCount());
        // The second throw is the proof: had the failed request stayed pending, this call would
        // have returned quietly. The total of three is the start plus these two attempts.
        Assert.Throws<Hostbridge.Java.JavaException>(() => _zendesk.RequestUnreadMessagesCount());

        Assert.Equal(3, _game.CallsOf("CheckTickets").Length);
    }

    [Fact]
    public void On_the_desktop_the_help_centre_opens_the_support_address()
    {
        var opened = new List<Uri>();
        // Replaces the opener before the help centre is shown, so the address is recorded and no
        // browser starts.
        HostServices.For(_game.Game.Engine).UrlOpener = new Opener(opened);
        _zendesk.Initialize();

        _zendesk.ShowHelpCenter();

        Assert.Equal([new Uri(_game.Host.SupportAddress)], opened);
    }

    private sealed class Groups(string[] groups) : ITalvAbController
    {
        public string[] ActualGroups { get; private set; } = groups;

        public event TalvAbActualGroupsDelegate? ActualGroupsUpdated;

        public void Update(params string[] groups)
        {
            // The groups are stored before the event is raised, so a handler that reads
            // ActualGroups sees the new ones.
            ActualGroups = groups;
            ActualGroupsUpdated?.Invoke(groups);
        }

        public bool TryGetGroup<T>(out T group)
            where T : struct, Enum
        {
            group = default;
            return false;
        }
    }

    private sealed class Opener(List<Uri> opened) : IUrlOpener
    {
        public void Open(Uri address) => opened.Add(address);
    }
}
