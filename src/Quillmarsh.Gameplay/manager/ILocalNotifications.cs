namespace Quillmarsh;

// The local notification manager as the game manager starts it.
public interface ILocalNotifications
{
    void ManualInitialize();
}
