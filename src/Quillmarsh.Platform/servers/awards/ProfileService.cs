namespace Quillmarsh.Platform;

/// <summary>
/// The user-profile server's awards resource under "profile/api/v1/awards": a POST records claimed
/// awards and answers those it recorded; a GET answers every recorded award with a time stamp, or 304
/// when "x-talv-from" names the stamp of the last change. The awards and the stamp are kept in the host's records.
/// </summary>
internal sealed class ProfileService
{
    public const string Path = "profile/api/v1/awards";

    // Trophies of tournaments carry ids from here on; the rest are month cups.
    private const uint FirstEventAward = 990000;
    private const string StampCounter = "profile_stamp";

    private readonly StandInStore _store;

    internal ProfileService(StandInStore store) => _store = store;

    public StandInAnswer? Answer(StandInRequest request)
    {
        if (request.Path != Path)
        {
            return null;
        }

        return request.Method switch
        {
            "POST" => Record(request.Body),
            "GET" => _store.InTransaction(db => List(db, request)),
            _ => StandInAnswer.WithStatus(404),
        };
    }

    private StandInAnswer Record(byte[] body)
    {
        if (AwardPayloads.ReadClaimed(body) is not { } claimed)
        {
            return StandInAnswer.WithStatus(400);
        }

        _store.InTransaction(db =>
        {
            foreach ((uint id, ulong at) in claimed)
            {
                db.Execute(
                    "INSERT INTO profile_awards (id, claimed_at) VALUES ($id, $at) ON CONFLICT (id) DO UPDATE SET claimed_at = excluded.claimed_at",
                    ("$id", (long)id),
                    ("$at", unchecked((long)at)));
            }

            return db.Execute(
                "INSERT INTO counters (name, value) VALUES ($name, 1) ON CONFLICT (name) DO UPDATE SET value = value + 1",
                ("$name", StampCounter));
        });
        return StandInAnswer.Ok(AwardPayloads.Claimed(claimed));
    }

    private static StandInAnswer List(StoreCommands db, StandInRequest request)
    {
        long stamp = db.Scalar("SELECT value FROM counters WHERE name = $name", ("$name", StampCounter)) is long kept ? kept : 0;
        if (request.Headers.TryGetValue("x-talv-from", out string? from) && long.TryParse(from, out long known) && known >= stamp)
        {
            return StandInAnswer.WithStatus(304);
        }

        var awards = db.Rows("SELECT id, claimed_at FROM profile_awards ORDER BY id", r =>
        {
            uint id = (uint)r.GetInt64(0);
            return (id, id >= FirstEventAward ? "tournaments" : "dc", unchecked((ulong)r.GetInt64(1)));
        });
        return StandInAnswer.Ok(AwardPayloads.UserAwards(awards, stamp));
    }
}
