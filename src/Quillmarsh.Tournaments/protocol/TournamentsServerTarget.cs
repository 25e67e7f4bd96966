namespace Talvonar.Tournaments;

public enum TournamentsServerTarget
{
    Develop = 0,
    Release = 1,
}
