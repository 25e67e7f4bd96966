/*
 * Replaces all pending notifications whenever the daily challenge's adapter raises its request,
 * and handles taps that opened the app. Initialize subscribes to that event, so it belongs before
 * ManualInitialize, which prompts the adapter and starts listening for returns to the foreground.
 * Each return checks for a tap and prompts the adapter again. Text indexes and the last rotation
 * time live in PlayerPrefs, so they outlast a restart and tell CheckTap which text to report.
 */
using System.Globalization;
using Hostbridge;
using Project;
using Talvonar.Core;
using Talvonar.Localization;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>
/// Owns the schedule of local notifications: rebuilds it from scratch whenever the daily challenge hands over
/// its reminders, adds the game's own notifications inside the hour window with rotating texts, and rewards a
/// tap on a notification that opened the app.
/// </summary>
internal sealed class LocalNotificationManager : ILocalNotifications
{
    public const string LastNotificationTimeKey = "LastNotificationTime.Save";
    /// <summary>
    /// A reminder's id is this plus its place in the list, so the third gets 102. Configured ids
    /// must stay out of that range, as CheckTap tells notifications apart by id alone.
    /// </summary>
    public const int DailyChallengeFirstId = 100;
    public const double MinimalMinutesApart = 10d;

    private readonly NotificationSettings _settings;
    private readonly ITalvUtils _utils;
    private readonly ILocalNotificationProvider _provider;
    private readonly ILocalizationController _localization;
    private readonly DailyChallengeNotificationAdapter _dailyChallenge;
    private readonly ITalvAppControllerImpl _appController;
    private readonly TimeProvider _clock;
    private readonly Random _random;
    private readonly object _scheduleGate = new();
    private bool _listensToAppState;

    public LocalNotificationManager(NotificationSettings settings, ITalvUtils utils, ILocalNotificationProvider provider, ILocalizationController localization,
        DailyChallengeNotificationAdapter dailyChallenge, ITalvAppControllerImpl appController, TimeProvider? clock = null, Random? random = null)
    {
        _settings = settings;
        _utils = utils;
        _provider = provider;
        _localization = localization;
        _dailyChallenge = dailyChallenge;
        _appController = appController;
        _clock = clock ?? TlTime.Provider;
        _random = random ?? Random.Shared;
        // Asking for permission waits for the tutorial's end unless this flag is already set; the
        // channel below is registered in both cases.
        if (PlayerPrefsManager.IsFirstTutorCompleteSession)
        {
            RegisterForNotifications();
        }
        else
        {
            PlayerPrefsManager.TutorialFinished += OnTutorialFinished;
        }

        LocalNotificationAndroidProvider.RegisterChannel();
    }

    private DateTime Now => _clock.GetLocalNow().DateTime;

    public void Initialize() => _dailyChallenge.RequestForScheduleNotification += ScheduleAll;

    public void ManualInitialize()
    {
        _dailyChallenge.OnNotificationRequest();
        CheckTap();
        // Guards against a second subscription when this method is called again, which would
        // handle each tap twice.
        if (!_listensToAppState)
        {
            _listensToAppState = true;
            _appController.AppStateChanged += OnAppStateChanged;
        }
    }

    /// <summary>Whether the configured notification may be shown at its time; picks (and may store) its text first.</summary>
    public bool TrySchedule(LocalNotification notification)
    {
        // Leaves before TextIndex, so a disabled notification does not move the stored rotation.
        if (!notification.isEnable)
        {
            return false;
        }

        int k = TextIndex(notification);
        int hour = Now.AddHours(notification.scheduleHours).Hour;
        // The hour tested is the plain offset from now. With a window of 9 to 21, 5 hours from
        // 20:00 gives 1: the notification is dropped, unless isDelayedNotification lets it through
        // for TimeOf to move.
        if (!(InWindow(hour) || notification.isDelayedNotification))
        {
            return false;
        }

        _provider.ScheduleNotification(Text(notification.keyTitle, k), Text(notification.keyMessage, k), TimeOf(notification), notification.id);
        return true;
    }

    /// <summary>When the configured notification fires: its hour from now, moved to the preferred time of that day outside the window.</summary>
    public DateTime TimeOf(LocalNotification notification)
    {
        DateTime t = Now.AddHours(notification.scheduleHours);
        if (notification.useSpecificTime)
        {
            // Keeps the date reached and replaces the time: 24 hours from 18:20:05 with a specific
            // time of 12:30 gives tomorrow at 12:30:05. The result must still pass the window
            // check below.
            t = t.Date.AddHours(notification.specificTimeHours).AddMinutes(notification.specificTimeMinutes).AddSeconds(t.Second);
        }

        return InWindow(t.Hour) ? t : t.Date.AddHours(_settings.preferredHour).AddMinutes(_settings.preferredMinutes).AddSeconds(t.Second);
    }

    // The going-to-background pass runs on the thread that delivers the notice, so passes never overlap.
    private void ScheduleAll(List<NotificationData> reminders)
    {
        lock (_scheduleGate)
        {
            ScheduleAllNow(reminders);
        }
    }

    private void ScheduleAllNow(List<NotificationData> reminders)
    {
        _provider.CancelAllLocalNotifications();
        var scheduled = new List<DateTime>();
        foreach (LocalNotification notification in _settings.notifications.Where(n => n.notificationType == NotificationType.Regular))
        {
            DateTime time = TimeOf(notification);
            // Only notifications really scheduled enter the list, so a refused one holds back no
            // reminder.
            if (TrySchedule(notification))
            {
                scheduled.Add(time);
            }
        }

        for (int i = 0; i < reminders.Count; i++)
        {
            NotificationData reminder = reminders[i];
            // Reminders give way to the game's own notifications: with one at 12:00, a reminder at
            // 12:09 is skipped and one at 12:10 stays. Reminders are not compared with each other.
            if (scheduled.Any(t => Math.Abs((t - reminder.TimeToShow).TotalMinutes) < MinimalMinutesApart))
            {
                continue;
            }

            _provider.ScheduleNotification(reminder.Title, reminder.Body, reminder.TimeToShow, DailyChallengeFirstId + i);
        }
    }

    private int TextIndex(LocalNotification notification)
    {
        int count = notification.keyTitle.Count;
        string key = notification.TextIndexKey;
        int k;
        switch (notification.messageSortWay)
        {
            case NotificationMessageSortWay.Seriatim:
                k = PlayerPrefs.GetInt(key, -1);
                // A new text is due once scheduleHours have passed since the stored rotation. An
                // index never stored reads -1, so three texts run 0, 1, 2 and then 0 again.
                if (Math.Abs((Now - LastRotation()).TotalHours) >= notification.scheduleHours)
                {
                    k = k + 1 < count ? k + 1 : 0;
                    PlayerPrefs.SetInt(key, k);
                    PlayerPrefs.SetString(LastNotificationTimeKey, Now.ToBinary().ToString(CultureInfo.InvariantCulture));
                }

                // Turns the -1 of an index not yet stored into the first text when no rotation was
                // due.
                k = Math.Max(k, 0);
                break;
            case NotificationMessageSortWay.Random:
                k = _random.Next(0, Math.Max(count, 1));
                // Stored although the next pick ignores it, because CheckTap reads it to report
                // the text shown.
                PlayerPrefs.SetInt(key, k);
                break;
            default:
                k = 0;
                break;
        }

        // Catches a stored index beyond a list that has since become shorter. For an empty list
        // the result is 0, and Text answers with an empty string.
        return k < count ? k : 0;
    }

    // A missing or unreadable time counts as never.
    private static DateTime LastRotation() =>
        long.TryParse(PlayerPrefs.GetString(LastNotificationTimeKey, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out long binary)
            ? DateTime.FromBinary(binary)
            : DateTime.MinValue;

    /// <summary>
    /// The lower bound is included and the upper is not: for 9 to 21, hour 9 passes and 21 does
    /// not. minHour must be below maxHour for any hour to pass.
    /// </summary>
    private bool InWindow(int hour) => _settings.minHour <= hour && hour < _settings.maxHour;

    private string Text(List<string> keys, int k) => k < keys.Count ? _localization.GetValueByKey(keys[k]) : "";

    private void CheckTap()
    {
        int id = _provider.GetClickedLocalNotification();
        // A negative id means no tap. A daily-challenge reminder's id matches no configured
        // notification, so its tap ends here too.
        if (id < 0 || _settings.notifications.FirstOrDefault(n => n.id == id) is not { } notification)
        {
            return;
        }

        if (notification.isRewarded)
        {
            // Gives one hint for each key in the list; the keys themselves are not read.
            PlayerPrefsManager.HintCount += notification.rewardedKey.Count;
        }

        int k = PlayerPrefs.GetInt(notification.TextIndexKey, 0);
        AnalyticsManager.PushClick(Day(At(notification.analyticsDayNumber, k)), At(notification.analyticsTextNumber, k));
    }

    private void OnAppStateChanged(TalvAppState state)
    {
        if (state == TalvAppState.foreground)
        {
            // Comes before the new request, since a rebuild can store another text index and the
            // tap is reported with the stored one.
            CheckTap();
            _dailyChallenge.OnNotificationRequest();
        }
    }

    private void OnTutorialFinished()
    {
        PlayerPrefsManager.TutorialFinished -= OnTutorialFinished;
        RegisterForNotifications();
    }

    // The device utilities answer once their plugin is up, which may be after the manager is made.
    private void RegisterForNotifications()
    {
        // When the utilities are not ready, this leaves and OnUtilsReady calls it again on the
        // main thread, where the check is repeated.
        if (_utils is ITlInitialize { IsInitialized: false } pending)
        {
            pending.Initialized += OnUtilsReady;
            return;
        }

        _utils.RegisterForRemoteNotifications();
        _utils.RequestPermissionForNotifications();
    }

    private void OnUtilsReady(ITlInitialize utils)
    {
        utils.Initialized -= OnUtilsReady;
        QuillmarshContext.OnMainThread(RegisterForNotifications);
    }

    // The analytics lists run parallel to the texts; a stored index the lists no longer reach reads the first entry.
    private static string At(List<string> values, int k) => k >= 0 && k < values.Count ? values[k] : values.FirstOrDefault() ?? "";

    private static int Day(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int day) ? day : 0;
}
