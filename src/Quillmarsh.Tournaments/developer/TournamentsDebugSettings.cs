using Talvonar.Tournaments;

namespace Settings;

/// <summary>Developer settings for trying tournaments without the server's content: made when the game is built; the module does not read them.</summary>
internal sealed class TournamentsDebugSettings
{
    public TournamentsBundleData? DebugBundleData { get; init; }

    public string? DebugAppId { get; init; }

    public int NextTimePopUpSkipInMinutes { get; init; } = 60;
}
