namespace Quillmarsh;

// Stands in until local notifications are built.
public sealed class NoLocalNotifications : ILocalNotifications
{
    public void ManualInitialize()
    {
    }
}
