namespace Quillmarsh;

/// <summary>The day of the daily level being played, as the statistics count it.</summary>
public interface IDailyLevelDate
{
    DateTime CurrentDate { get; }
}
