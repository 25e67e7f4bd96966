namespace Talvonar.Tournaments;

/// <summary>The popups the UI flow can be asked for; the values are kept as they are stored and logged.</summary>
internal enum PopUpType
{
    CalibrationPassed = 0,
    EventEnded = 1,
    NoEvent = 2,
    NoInternet = 3,
    LeaderboardUpdateFail = 4,
    SmthWrong = 5,
}
