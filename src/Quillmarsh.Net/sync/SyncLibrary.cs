namespace Talvonar.Sync;

/// <summary>
/// The library names the sync records carry in the object-graph stream. Packages in the cloud and the
/// stored wait list name their classes with these texts, so they never change (see README.md here).
/// </summary>
public static class SyncLibrary
{
    /// <summary>The sync core's own records: package, items, wait list, source.</summary>
    public const string Sync = "Talvonar.Sync, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The game's records inside the providers' item data: models, modes, mode progress.</summary>
    public const string Game = "Quillmarsh, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The daily challenge's stored progress inside the daily item's data.</summary>
    public const string DailyChallenge = "Talvonar.DailyChallenge, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
}
