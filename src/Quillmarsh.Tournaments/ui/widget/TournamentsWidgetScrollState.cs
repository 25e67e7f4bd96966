namespace Talvonar.Tournaments;

/// <summary>What the card found once its data was loaded: whether the screen may scroll on to it.</summary>
internal enum TournamentsWidgetScrollState
{
    Animation = 0,
    NoInternet = 1,
    NoScroll = 2,
}
