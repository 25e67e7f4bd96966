/*
 * Tells apart two popup reasons: no internet and no content.
 */
namespace TodaysGoals.Model;

internal enum PopupReason
{
    no_internet = 0,
    no_content = 1,
}
