namespace Talvonar.Awards.UI;

public enum StubCellState
{
    None = -1,
    Off = 0,
    Loading = 1,
    NoWifi = 2,
}
