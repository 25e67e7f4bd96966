/*
 * Names the states RetryRowView picks from connection and catalogue when showing content.
 */
namespace Talvonar.Awards.UI;

internal enum RetryRowState
{
    None = 0,
    Loading = 1,
    Error = 2,
    Offline = 3,
}
