/*
 * Carries the running tournament and the result of an ended one side by side; the result takes
 * precedence until ClearFinish drops it, after which the running tournament counts again.
 */
using Newtonsoft.Json;

namespace Talvonar.Tournaments;

/// <summary>The whole tournament state of the player as the server answers it.</summary>
internal sealed class BackendSingleResponse
{
    public string? username;
    public ApplicationResponse? application;
    public TournamentResponse? tournament;
    public TournamentResponse? tournament_result;
    public bool IsUpdatedFromServer;

    [JsonIgnore]
    public bool IsFinished => tournament_result is not null;

    [JsonIgnore]
    public bool IsForceKill => tournament_result is { status: TournamentResponse.NotFoundStatus };

    [JsonIgnore]
    public TournamentResponse? GetActualTournamentResponse => tournament_result ?? tournament;

    /// <summary>
    /// This is the running tournament's id, even while a result is present.
    /// </summary>
    [JsonIgnore]
    public string? GetLastTournamentUuid => tournament?.uuid;

    public void ClearFinish() => tournament_result = null;
}
