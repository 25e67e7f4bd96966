namespace Quillmarsh;

public enum NotificationType
{
    Regular = 0,
    Game = 1,
}
