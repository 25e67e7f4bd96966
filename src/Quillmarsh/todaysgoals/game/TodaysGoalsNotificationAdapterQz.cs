using Quillmarsh;
using Talvonar.Wrappers;
using TodaysGoals.Model;

namespace TodaysGoals.Game;

/// <summary>
/// On every background notice the reminder is cancelled and asked for anew; it arrives on the thread that
/// delivers native messages, so the module answers from a snapshot (see the notification controller).
/// </summary>
internal sealed class TodaysGoalsNotificationAdapterQz : ITodaysGoalsNotificationAdapter
{
    public const int TodaysGoalsNotificationId = 10001;

    private readonly ILocalNotificationProvider _provider;
    private readonly ITalvAppControllerImpl _appController;

    public TodaysGoalsNotificationAdapterQz(ILocalNotificationProvider provider, ITalvAppControllerImpl appController)
    {
        _provider = provider;
        _appController = appController;
    }

    public event Action? NotificationsRequest;

    public void Initialize() => _appController.AppStateChanged += OnAppStateChanged;

    public void AddNotifications(List<TodaysGoalsNotification> notifications)
    {
        foreach (TodaysGoalsNotification notification in notifications)
        {
            _provider.ScheduleNotification(notification.Title, notification.Body, notification.TimeToShow, TodaysGoalsNotificationId);
        }
    }

    private void OnAppStateChanged(TalvAppState state)
    {
        if (state != TalvAppState.background)
        {
            return;
        }

        _provider.CancelLocalNotification(new LocalNotification { id = TodaysGoalsNotificationId });
        NotificationsRequest?.Invoke();
    }
}
