using System.Globalization;
using Hostbridge;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillmarsh.Platform;

/// <summary>
/// The desktop's local notifications. The schedule is kept in "notifications.json" in the data folder, so it
/// outlives a run as a device's does; while the game runs, a notification that falls due is shown through
/// <see cref="NotificationShower"/>. The tap that opened the app is given at start ("--notification ID") and
/// read once.
/// </summary>
public sealed class DesktopNotificationCenter : ILocalNotificationCenter
{
    public const string ScheduleFile = "notifications.json";

    private readonly string _path;
    private readonly TimeProvider _clock;
    private readonly Action<NotificationRequest> _show;
    private readonly List<NotificationRequest> _scheduled;
    private readonly Dictionary<string, NotificationChannel> _channels = new(StringComparer.Ordinal);
    // The game schedules from the thread that says the app goes to the background, while frames show what falls due.
    private readonly object _gate = new();
    private int? _tapped;

    public DesktopNotificationCenter(string dataFolder, int? tappedId = null, TimeProvider? clock = null, Action<NotificationRequest>? show = null)
    {
        _path = Path.Combine(dataFolder, ScheduleFile);
        _clock = clock ?? TimeProvider.System;
        _show = show ?? new NotificationShower().Show;
        _tapped = tappedId;
        _scheduled = Read(_path);
    }

    public IReadOnlyList<NotificationRequest> Scheduled
    {
        get
        {
            lock (_gate)
            {
                return _scheduled.ToArray();
            }
        }
    }

    public IReadOnlyCollection<NotificationChannel> Channels => _channels.Values;

    public int? LastTappedId
    {
        get
        {
            int? tapped = _tapped;
            _tapped = null;
            return tapped;
        }
    }

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public void Send(NotificationRequest notification)
    {
        lock (_gate)
        {
            _scheduled.RemoveAll(n => n.Id == notification.Id);
            _scheduled.Add(notification);
            Write();
        }
    }

    public void Cancel(int id)
    {
        lock (_gate)
        {
            if (_scheduled.RemoveAll(n => n.Id == id) > 0)
            {
                Write();
            }
        }
    }

    public void CancelAll()
    {
        lock (_gate)
        {
            _scheduled.Clear();
            Write();
        }
    }

    /// <summary>Shows every notification whose time has come and takes it off the schedule.</summary>
    public void ShowDue()
    {
        DateTime now = _clock.GetLocalNow().DateTime;
        NotificationRequest[] due;
        lock (_gate)
        {
            due = _scheduled.Where(n => n.FireTime <= now).OrderBy(n => n.FireTime).ToArray();
            if (due.Length == 0)
            {
                return;
            }

            _scheduled.RemoveAll(due.Contains);
            Write();
        }

        foreach (NotificationRequest notification in due)
        {
            _show(notification);
        }
    }

    private void Write()
    {
        var list = new JArray(_scheduled.Select(n => new JObject
        {
            ["id"] = n.Id,
            ["channel"] = n.ChannelId,
            ["title"] = n.Title,
            ["text"] = n.Text,
            ["fireTime"] = n.FireTime.ToString("s", CultureInfo.InvariantCulture),
            ["smallIcon"] = n.SmallIcon,
            ["largeIcon"] = n.LargeIcon,
        }));
        string temporary = _path + ".tmp";
        try
        {
            File.WriteAllText(temporary, list.ToString(Formatting.Indented));
            File.Move(temporary, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"[notifications] The schedule could not be written to {_path}: {e.Message}");
        }
    }

    // A damaged schedule is dropped: the game rebuilds the whole schedule at every start anyway.
    private static List<NotificationRequest> Read(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return new List<NotificationRequest>();
            }

            using var reader = new JsonTextReader(new StringReader(File.ReadAllText(path))) { DateParseHandling = DateParseHandling.None };
            return JArray.Load(reader).OfType<JObject>().Select(o => new NotificationRequest(
                o.Value<int>("id"), o.Value<string>("channel") ?? "", o.Value<string>("title") ?? "", o.Value<string>("text") ?? "",
                DateTime.ParseExact(o.Value<string>("fireTime") ?? "", "s", CultureInfo.InvariantCulture))
            {
                SmallIcon = o.Value<string>("smallIcon") ?? "",
                LargeIcon = o.Value<string>("largeIcon") ?? "",
            }).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidCastException or ArgumentException)
        {
            EngineLog.Warning($"[notifications] The schedule in {path} could not be read and is dropped: {e.Message}");
            return new List<NotificationRequest>();
        }
    }
}
