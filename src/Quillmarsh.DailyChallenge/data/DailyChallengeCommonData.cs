namespace DailyChallenge.Data;

/// <summary>The player's stored daily progress; also the cloud-sync payload. The field names are the JSON keys.</summary>
[Talvonar.DataManagement.ObjectGraphName(Talvonar.Sync.SyncLibrary.DailyChallenge)]
public sealed class DailyChallengeCommonData
{
    public string? InstallDateRaw;
    public string? FirstMonthRaw;
    public bool IsTutorialShown;
    public bool IsCompletedFileMigrationFor270;
    public bool IsCompletedCacheMigrationFor280;
    public Dictionary<string, DailyChallengeMonthData>? Months;
}
