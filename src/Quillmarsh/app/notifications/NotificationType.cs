/*
 * Separates two kinds of notification; both entries in NotificationAssets are Regular.
 */
namespace Quillmarsh;

internal enum NotificationType
{
    Regular = 0,
    Game = 1,
}
