/*
 * Adds progress and calendar month to the legacy award record.
 */
namespace Talvonar.Awards.DataTypes;

/// <summary>A legacy month cup.</summary>
internal sealed class AwardChallenge : Award
{
    /// <summary>
    /// The migrator sets it to the number of days in the month.
    /// </summary>
    public int RequiredValue;
    public int CurrentValue;
    public int Month;
    public int Year;
}
