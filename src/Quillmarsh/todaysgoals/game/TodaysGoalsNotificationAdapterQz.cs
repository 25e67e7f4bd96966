using Talvonar.Wrappers;
using TodaysGoals.Model;

namespace TodaysGoals.Game;

/// <summary>
/// On every background notice the reminder is cancelled and asked for anew; it arrives on the thread that
/// delivers native messages, so the module answers from a snapshot (see the notification controller).
/// Without a notification service nothing is scheduled.
/// </summary>
public sealed class TodaysGoalsNotificationAdapterQz : ITodaysGoalsNotificationAdapter
{
    public const int TodaysGoalsNotificationId = 10001;

    private readonly ITodaysGoalsReminderScheduler? _scheduler;
    private readonly ITalvAppControllerImpl _appController;

    public TodaysGoalsNotificationAdapterQz(ITodaysGoalsReminderScheduler? scheduler, ITalvAppControllerImpl appController)
    {
        _scheduler = scheduler;
        _appController = appController;
    }

    public event Action? NotificationsRequest;

    public void Initialize()
    {
        if (_scheduler is not null)
        {
            _appController.AppStateChanged += OnAppStateChanged;
        }
    }

    public void AddNotifications(List<TodaysGoalsNotification> notifications)
    {
        foreach (TodaysGoalsNotification notification in notifications)
        {
            _scheduler!.Schedule(notification.Title, notification.Body, notification.TimeToShow, TodaysGoalsNotificationId);
        }
    }

    private void OnAppStateChanged(TalvAppState state)
    {
        if (state != TalvAppState.background)
        {
            return;
        }

        _scheduler!.Cancel(TodaysGoalsNotificationId);
        NotificationsRequest?.Invoke();
    }
}
