using Talvonar.Core;

namespace Quillmarsh;

/// <summary>
/// Until the daily-challenge module says which day's level is played, a daily level counts for today's
/// local date on the game's clock.
/// </summary>
public sealed class GameClockDailyLevelDate : IDailyLevelDate
{
    public DateTime CurrentDate => TlTime.Now.Date;
}
