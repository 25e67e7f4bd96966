/*
 * Supplies the distances for LeaderboardsLayoutConfigurator, which negates the top ones when it
 * applies them; the Tab values replace the plain ones on a tablet.
 */
namespace Talvonar.Tournaments.UI;

/// <summary>The leaderboards window's spacing, in canvas units.</summary>
internal sealed class LayoutConfig
{
    public int controlsTopOffset = 12;
    public int leaderboardsControlsOffset = 16;
    public int leaderboardsControlsOffsetTab = 12;
    public int leaderboardsTopOffset = 4;
    public int leaderboardsTopOffsetTab = 24;
    public int leaderboardsTopOffsetTabLandscape = 16;
    public int buttonWidth = 295;
    public int buttonWidthTab = 343;
    public int spaceHeight = 16;
}
