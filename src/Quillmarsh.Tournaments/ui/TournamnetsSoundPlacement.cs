namespace Talvonar.Tournaments;

/// <summary>Where a module sound is asked for; the name is spelled as the module spells it.</summary>
public enum TournamnetsSoundPlacement
{
    click = 0,
}
