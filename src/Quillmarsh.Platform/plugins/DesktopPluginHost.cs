using System.Globalization;
using Hostbridge;
using Hostbridge.Java;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillmarsh.Platform;

/// <summary>
/// The desktop stand-ins of the maker's native plugins, registered in the engine's Java bridge under
/// their package names. They answer every call the game makes with desktop values, send the messages
/// the real plugins send, keep a log of the calls, and write every analytics event to
/// <see cref="Analytics"/>. Answers, message delays and the delivering thread can be scripted.
/// </summary>
public sealed class DesktopPluginHost : IDisposable
{
    public const string NotificationPermission = "android.permission.POST_NOTIFICATIONS";

    private const string SessionMessage = "TlLSessionStateChanged";

    private static readonly TimeSpan EndSessionWait = TimeSpan.FromSeconds(3);

    private readonly Dictionary<string, JavaClassDefinition> _classes = new(StringComparer.Ordinal);
    private readonly List<PluginCall> _calls = new();
    private readonly PluginMessages _messages = new();
    private readonly JavaRegistry _registry;

    internal DesktopPluginHost(JavaRegistry registry, string dataFolder, string contentFolder, string appVersion)
    {
        _registry = registry;
        Analytics = new AnalyticsSink(dataFolder);
        DataFolder = dataFolder;
        foreach ((string test, string group) in DesktopConfiguration.Groups(contentFolder))
        {
            AbGroups[test] = group;
        }

        ConfigJson = DesktopConfiguration.Config(contentFolder, appVersion);
        InstallDateMs = InstallDate.FirstUse(dataFolder, TimeProvider.System);
    }

    internal AnalyticsSink Analytics { get; }

    public string DataFolder { get; }

    public MessageDelivery Delivery
    {
        get => _messages.Delivery;
        set => _messages.Delivery = value;
    }

    /// <summary>Whether the game has registered its message handler.</summary>
    public bool HasMessageHandler => _messages.HasHandler;

    /// <summary>The modules plugin's version answer.</summary>
    public string ModuleVersion { get; set; } = "4.17.3";

    public bool ConsentGiven { get; set; } = true;

    public int SessionId { get; set; } = 1;

    /// <summary>
    /// The consent plugin's privacy answer: 0 a notification, 1 a popup, anything else nothing to show; the desktop
    /// setting by default. Once the notice is answered there is nothing more to show in the run.
    /// </summary>
    public int PrivacyNeedToShow { get; set; } = PrivacyNoticeSetting.FromEnvironment();

    public bool IsEuRegion { get; set; }

    /// <summary>The install date answered, in milliseconds since 1970; -1 for none. The data folder's first use by default.</summary>
    public long InstallDateMs { get; set; }

    /// <summary>The split-test groups sent once the split tests start: test name to group name; the shipped ones by default.</summary>
    public IDictionary<string, string> AbGroups { get; } = new Dictionary<string, string>(StringComparer.Ordinal);

    /// <summary>The remote configuration sent once it starts; by default the shipped one, naming the app's version so no wait is needed.</summary>
    public string ConfigJson { get; set; }

    public bool NotificationsAllowed { get; set; } = true;

    public int UnreadTickets { get; set; }

    /// <summary>What the help centre opens on a desktop, through the machine's address handler.</summary>
    public string SupportAddress { get; set; } = "mailto:support@quillmarsh.example";

    /// <summary>Where the store page opens on a desktop: this address followed by the app's identifier.</summary>
    public string StorePageAddress { get; set; } = "https://quillmarsh.example/store/";

    /// <summary>Whether interstitial and rewarded ads play; a desktop has none unless a test asks.</summary>
    public bool AdsFill { get; set; }

    /// <summary>The states a rewarded ad reports once it plays; by default one watched to the end.</summary>
    public IList<string> RewardedAdStates { get; set; } = ["shown", "completed", "closed"];

    public string LastQuickAction { get; set; } = "";

    public IList<CultureInfo> PreferredLanguages { get; } = new List<CultureInfo> { CultureInfo.CurrentUICulture };

    /// <summary>Whether <see cref="Calls"/> keeps the calls; the desktop program, which never reads them, turns it off.</summary>
    public bool KeepCalls { get; set; } = true;

    /// <summary>The calls made so far, oldest first.</summary>
    public IReadOnlyList<PluginCall> Calls
    {
        get
        {
            lock (_calls)
            {
                return _calls.ToArray();
            }
        }
    }

    /// <summary>
    /// Sends a message to the game as the plugins do, by the current <see cref="Delivery"/> or the one set
    /// for its name; the task ends once the game's handler has returned.
    /// </summary>
    public Task Send(string message, string data) => _messages.Send(message, data);

    /// <summary>Delays one message name on the plugin thread.</summary>
    public void SetDelay(string message, TimeSpan delay) => _messages.SetDelay(message, delay);

    /// <summary>Delivers one message name in its own way, whatever <see cref="Delivery"/> says.</summary>
    public void SetDelivery(string message, MessageDelivery delivery) => _messages.SetDelivery(message, delivery);

    /// <summary>
    /// Ends the session as a device does when the app is closed: "may_stop", then "stopped". Frames go on
    /// through <paramref name="step"/> until the game has handled both and run what it posted to the main
    /// thread; then the stored settings are saved again, keeping what the handlers changed.
    /// </summary>
    public void EndSession(Action step)
    {
        Task mayStop = Send(SessionMessage, State("may_stop"));
        Task stopped = Send(SessionMessage, State("stopped"));
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!(mayStop.IsCompleted && stopped.IsCompleted) && waited.Elapsed < EndSessionWait)
        {
            step();
            Thread.Sleep(1);
        }

        step();
        PlayerPrefs.Save();
    }

    /// <summary>Delivers the held messages on the calling thread; returns how many.</summary>
    public int DeliverPending() => _messages.DeliverPending();

    /// <summary>Replaces the answer of a static method of a registered class.</summary>
    public void Script<T>(string className, string method, int arity, Func<object?[], T> answer) =>
        Class(className).Answer(method, arity, answer);

    public void ScriptVoid(string className, string method, int arity, Action<object?[]> body) =>
        Class(className).Void(method, arity, body);

    /// <summary>Takes a class out of the bridge, as on a device without that plugin.</summary>
    public void Remove(string className) => _registry.Unregister(className);

    /// <summary>Puts a removed class back, with its answers.</summary>
    public void Restore(string className)
    {
        lock (_classes)
        {
            _registry.Register(_classes[className]);
        }
    }

    public void Dispose() => _messages.Dispose();

    internal PluginClass Class(string className)
    {
        lock (_classes)
        {
            if (!_classes.TryGetValue(className, out JavaClassDefinition? definition))
            {
                definition = new JavaClassDefinition(className);
                _classes.Add(className, definition);
                _registry.Register(definition);
            }

            return new PluginClass(this, definition);
        }
    }

    internal void SetHandler(object? handler)
    {
        if (handler is JavaProxy proxy)
        {
            _messages.SetHandler(proxy);
        }
    }

    internal void Record(string className, string method, object?[] args)
    {
        if (!KeepCalls)
        {
            return;
        }

        lock (_calls)
        {
            _calls.Add(new PluginCall(className, method, args.ToArray()));
        }
    }

    internal static string Json(string key, JToken value) => new JObject { [key] = value }.ToString(Formatting.None);

    internal static string State(string state) => Json("state", state);
}
