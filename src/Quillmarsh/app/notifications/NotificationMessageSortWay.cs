namespace Quillmarsh;

/// <summary>How a notification with several texts picks the one to show.</summary>
internal enum NotificationMessageSortWay
{
    Random = 0,
    Seriatim = 1,
}
