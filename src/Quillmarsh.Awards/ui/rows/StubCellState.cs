/*
 * Lists the placeholder states; None applies until the first SetState call.
 */
namespace Talvonar.Awards.UI;

internal enum StubCellState
{
    None = -1,
    Off = 0,
    Loading = 1,
    NoWifi = 2,
}
