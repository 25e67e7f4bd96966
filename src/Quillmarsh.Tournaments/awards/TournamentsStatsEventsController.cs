namespace Talvonar.Tournaments.Stats;

/// <summary>Reports when the player became a participant of a tournament, and the player's final rank.</summary>
internal sealed class TournamentsStatsEventsController
{
    private Action<string>? _onBecameParticipant;
    private Action<string, int>? _onFinish;

    public void Initialize(Action<string> onBecameParticipant, Action<string, int> onFinish)
    {
        _onBecameParticipant = onBecameParticipant;
        _onFinish = onFinish;
    }

    /// <summary>A participant is calibrated and has points; reported once per tournament.</summary>
    public void ProceedTournamentUpdated(TournamentEvent? current)
    {
        if (!Counts(current) || current!.Data.IsParticipant)
        {
            return;
        }

        current.Data.IsParticipant = true;
        _onBecameParticipant?.Invoke(current.Id!);
    }

    public void ProceedTournamentFinished(TournamentEvent? current)
    {
        if (!Counts(current))
        {
            return;
        }

        int rank = current!.GetPlayerRank(0);
        if (rank >= 0)
        {
            _onFinish?.Invoke(current.Id!, rank);
        }
    }

    public bool NeedSendEvent(TournamentEvent? current) => current is { Silent: false };

    private bool Counts(TournamentEvent? current) => NeedSendEvent(current) && current!.IsCalibrated && current.HasPoints;
}
