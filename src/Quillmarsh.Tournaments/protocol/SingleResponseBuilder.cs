/*
 * Parses a reply and returns it when it fits the state already held, otherwise null. The stored
 * reply in TournamentsManagerData picks the check: a first reply must be complete, while a later
 * one may leave parts out but must continue the stored tournament. The state is read and not
 * changed here, so storing an accepted reply is up to the caller.
 */
using Talvonar.Json;

namespace Talvonar.Tournaments;

/// <summary>Turns a reply text into a checked reply: the first-reply check without a stored reply, else the follow-up check.</summary>
internal sealed class SingleResponseBuilder
{
    private readonly IJsonProvider _json;
    private readonly TournamentsManagerData _data;

    public SingleResponseBuilder(IJsonProvider jsonProvider, TournamentsManagerData data)
    {
        _json = jsonProvider;
        _data = data;
    }

    public BackendSingleResponse? BuildResponseData(string? response)
    {
        if (string.IsNullOrEmpty(response))
        {
            return null;
        }

        BackendSingleResponse? reply;
        try
        {
            reply = _json.FromJson<BackendSingleResponse?>(response);
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or ArgumentException or InvalidCastException or FormatException or OverflowException)
        {
            return null;
        }

        if (reply is null)
        {
            return null;
        }

        BackendSingleResponse? stored = _data.SingleResponse;
        return (stored is null ? IsValidFirst(reply) : IsValidFollowUp(reply, stored)) ? reply : null;
    }

    private static bool IsValidFirst(BackendSingleResponse reply) =>
        !string.IsNullOrEmpty(reply.username)
        && reply.application is not null
        && (reply.tournament is null || (reply.tournament.IsValid() && reply.tournament.info is not null))
        && (reply.tournament_result is null || (reply.tournament_result.IsValid() && reply.tournament_result.info is not null));

    private static bool IsValidFollowUp(BackendSingleResponse reply, BackendSingleResponse stored)
    {
        // A result has to belong to the stored tournament, except one with the status not.found,
        // which skips both the id and the validity check.
        if (reply.tournament_result is { } result && !reply.IsForceKill
            && (stored.tournament is null || stored.tournament.uuid != result.uuid || !result.IsValid()))
        {
            return false;
        }

        if (reply.tournament is null)
        {
            return true;
        }

        // With tournament A stored, a reply naming B passes this test when it also carries A's
        // result, and is rejected without one. With no tournament stored, B passes too.
        if (reply.tournament_result is null && stored.tournament is not null && stored.tournament.uuid != reply.tournament.uuid)
        {
            return false;
        }

        return reply.tournament.IsValid();
    }
}
