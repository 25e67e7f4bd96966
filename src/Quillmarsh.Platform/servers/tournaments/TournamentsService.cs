using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Talvonar.Tournaments;

namespace Quillmarsh.Platform;

/// <summary>
/// The maker's tournaments server as a stand-in, under "tournaments/": a signed POST "2.0" answers the
/// player's whole tournament state, GET "timestamp" only the clock. Requests whose hash does not match
/// are refused; games with impossible points or times are not counted. One tournament runs per UTC week,
/// with simulated players who score as the week goes on. Players, their counted games and each week's rivals
/// are kept in the host's records, so a restarted host knows them; as a real server, it keeps them only for the
/// tournaments still running or still to be answered: this week's, last week's, and any a player is still in.
/// </summary>
public sealed class TournamentsService
{
    public const string Prefix = "tournaments/";
    public const int MaxPointsPerGame = 3;
    public const int CalibrationGames = 3;
    public const int UpdateSeconds = 15 * 60;

    private const int Rivals = 24;
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    // The award ids are the event awards of the awards catalogue.
    private static readonly (string Award, string Type, string Medal, int MaxPlace)[] Trophies =
    [
        ("990001", "total_score", "gold", 1),
        ("990002", "total_score", "silver", 3),
        ("990003", "total_score", "bronze", 10),
        ("990004", "max_score", "copper", 1),
    ];

    private readonly StandInStore _store;
    private readonly string? _dataFolder;
    private readonly string? _givenSalt;
    private readonly TournamentsRivalNames _rivalNames;
    private string? _salt;
    private long _states;

    internal TournamentsService(string? dataFolder, string? givenSalt, string? contentFolder, StandInStore store)
    {
        _dataFolder = dataFolder;
        _givenSalt = givenSalt;
        _rivalNames = new TournamentsRivalNames(contentFolder);
        _store = store;
    }

    /// <summary>The service's clock; tests replace it.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The games counted so far, in the order they arrived.</summary>
    public IReadOnlyList<TournamentsGame> AcceptedGames => _store.InTransaction(db => db.Rows(
        "SELECT token, time, score FROM tournament_games ORDER BY number",
        r => new TournamentsGame(r.GetString(0), r.GetInt64(1), r.GetInt32(2))));

    private long Now => Clock.GetUtcNow().ToUnixTimeSeconds();

    private string Salt => _salt ??= TournamentsSalt.Read(_givenSalt, _dataFolder);

    /// <summary>The total score of a player in the current tournament, 0 when unknown.</summary>
    public int TotalOf(string token) => _store.InTransaction(db => TournamentsPlayer.Load(db, token)?.Total ?? 0);

    internal StandInAnswer? Answer(StandInRequest request)
    {
        if (!request.Path.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }

        string endpoint = request.Path[Prefix.Length..];
        return (request.Method, endpoint) switch
        {
            ("GET", "timestamp") => WithTime(new StandInAnswer()),
            ("POST", "2.0") => Post(request),
            _ => StandInAnswer.WithStatus(404),
        };
    }

    private StandInAnswer Post(StandInRequest request)
    {
        string token = Header(request, "X-Talv-Tluid");
        string sentHash = Header(request, "X-Talv-Hash");
        if (token.Length == 0 || sentHash.Length == 0)
        {
            // Unsigned: refused before its body is unpacked.
            return WithTime(StandInAnswer.WithStatus(401));
        }

        string body;
        try
        {
            body = Encoding.UTF8.GetString(StandInBodies.Unpacked(request));
        }
        catch (InvalidDataException)
        {
            return WithTime(StandInAnswer.WithStatus(400));
        }
        catch (BodyTooLargeException)
        {
            return WithTime(StandInAnswer.WithStatus(413));
        }

        string hash = Hex(SHA256.HashData(Encoding.UTF8.GetBytes(
            Header(request, "X-Talv-State") + body + token + Salt + Header(request, "X-Talv-Tlaid"))));
        if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(hash), Encoding.ASCII.GetBytes(sentHash)))
        {
            return WithTime(StandInAnswer.WithStatus(401));
        }

        JsonObject? sent;
        try
        {
            sent = body.Length == 0 ? new JsonObject() : JsonNode.Parse(body) as JsonObject;
        }
        catch (JsonException)
        {
            sent = null;
        }

        if (sent is null)
        {
            return WithTime(StandInAnswer.WithStatus(400));
        }

        return WithTime(_store.InTransaction(db => Reply(db, token, sent, sentHash)));
    }

    private StandInAnswer Reply(StoreCommands db, string token, JsonObject sent, string hash)
    {
        long now = Now;
        (string id, long start, long end) = CurrentTournament(now);
        TournamentsPlayer player = TournamentsPlayer.Load(db, token)
            ?? new TournamentsPlayer { Token = token, Name = "Player " + token[..Math.Min(4, token.Length)].ToUpperInvariant() };

        JsonObject reply = new() { ["username"] = player.Name, ["application"] = new JsonObject { ["has_max_score"] = true } };
        if (player.TournamentId is { } previous && previous != id)
        {
            (long previousStart, long previousEnd) = (start - (long)Week.TotalSeconds, start);
            int previousSeed = RivalsSeed(db, previous);
            JsonObject result = Tournament(previous, previousSeed, player, previousStart, previousEnd, previousEnd);
            result["achievements"] = Achievements(previous, previousSeed, player, previousStart, previousEnd);
            reply["tournament_result"] = result;
            player.TournamentId = null;
            player.Total = player.Best = player.Games = 0;
            player.TotalTime = player.BestTime = 0;
            player.Save(db);
            return Answered(reply);
        }

        player.TournamentId = id;
        // The same signed request again (a replay, or a resend after a lost answer: same state, same games)
        // is answered but its games are not counted twice.
        if (TournamentsPlayer.MarkCounted(db, token, hash, id))
        {
            Count(token, player, sent, start, Math.Min(end, now + 60));
        }

        player.Save(db);
        reply["tournament"] = Tournament(id, RivalsSeed(db, id), player, start, end, now);
        return Answered(reply);
    }

    /// <summary>Drops what belongs to no tournament kept: finished players, and the games, counted requests and rivals of past weeks.</summary>
    internal void Prune(StoreCommands db)
    {
        (string current, long start, _) = CurrentTournament(Now);
        (string previous, _, _) = CurrentTournament(start - 1);
        db.Execute("DELETE FROM tournament_players WHERE tournament IS NULL");
        // Requests counted before they were noted with their tournament count for this one.
        db.Execute("UPDATE tournament_requests SET tournament = $current WHERE tournament IS NULL", ("$current", current));
        List<string> kept = [current, previous, .. db.Rows("SELECT DISTINCT tournament FROM tournament_players", r => r.GetString(0))];
        kept = [.. kept.Distinct()];
        var values = kept.Select((id, i) => ("$t" + i.ToString(CultureInfo.InvariantCulture), (object?)id)).ToArray();
        string ids = string.Join(", ", values.Select(v => v.Item1));
        db.Execute($"DELETE FROM tournament_requests WHERE tournament NOT IN ({ids})", values);
        db.Execute($"DELETE FROM tournament_weeks WHERE id NOT IN ({ids})", values);
        var starts = kept.Select(WeekStart).OfType<long>().Select((s, i) => ("$s" + i.ToString(CultureInfo.InvariantCulture), (object?)s)).ToArray();
        db.Execute(
            $"DELETE FROM tournament_games WHERE (time / 86400 - (time / 86400 + 3) % 7) * 86400 NOT IN ({string.Join(", ", starts.Select(v => v.Item1))})",
            starts);
    }

    // The first second of a week's tournament, from its id; none for an id of another form.
    private static long? WeekStart(string id) =>
        DateTime.TryParseExact(id.StartsWith("week-", StringComparison.Ordinal) ? id[5..] : "", "yyyy-MM-dd", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out DateTime monday)
            ? new DateTimeOffset(monday, TimeSpan.Zero).ToUnixTimeSeconds()
            : null;

    // A week's rivals are drawn from a seed made once from the week and kept, so every answer of the week agrees.
    private static int RivalsSeed(StoreCommands db, string id)
    {
        db.Execute("INSERT OR IGNORE INTO tournament_weeks (id, rivals_seed) VALUES ($id, $seed)", ("$id", id), ("$seed", StableSeed(id)));
        return Convert.ToInt32(db.Scalar("SELECT rivals_seed FROM tournament_weeks WHERE id = $id", ("$id", id)), CultureInfo.InvariantCulture);
    }

    // Points above the most a level gives, or times outside the tournament, are not counted.
    private static void Count(string token, TournamentsPlayer player, JsonObject sent, long start, long latest)
    {
        if (sent["games"] is not JsonArray games)
        {
            return;
        }

        foreach (JsonNode? game in games)
        {
            if (game?["time"] is not JsonValue timeValue || game["score"] is not JsonValue scoreValue
                || !timeValue.TryGetValue(out long time) || !scoreValue.TryGetValue(out int score)
                || score < 0 || score > MaxPointsPerGame || time < start || time > latest)
            {
                continue;
            }

            player.Total += score;
            player.TotalTime = time;
            player.Games++;
            if (score > player.Best)
            {
                player.Best = score;
                player.BestTime = time;
            }

            player.Accepted.Add(new TournamentsGame(token, time, score));
        }
    }

    private JsonObject Tournament(string id, int seed, TournamentsPlayer player, long start, long end, long at)
    {
        var rows = Rows(seed, player, start, at);
        return new JsonObject
        {
            ["uuid"] = id,
            ["games_left"] = Math.Max(0, CalibrationGames - player.Games),
            ["timezone"] = 0,
            ["score_group"] = 1,
            ["info"] = new JsonObject
            {
                ["name"] = "Weekly tournament",
                ["qoms"] = "tournaments_default",
                ["is_silent"] = false,
                ["start_time"] = start,
                ["end_time"] = end,
                ["trophies"] = new JsonArray(Trophies.Select(t => (JsonNode)Trophy(t.Award, t.Type, t.Medal, t.MaxPlace)).ToArray()),
            },
            ["scores"] = rows,
            ["achievements"] = new JsonArray(),
        };
    }

    // The medals a player's final places win: per leaderboard, the rule with the lowest place limit that the place meets.
    private JsonArray Achievements(string id, int seed, TournamentsPlayer player, long start, long end)
    {
        var won = new JsonArray();
        if (player.Total <= 0 || player.Games < CalibrationGames)
        {
            return won;
        }

        List<Standing> rows = Standings(seed, player, start, end);
        int totalPlace = 1 + rows.OrderByDescending(r => r.Total).ThenBy(r => r.TotalTime).ToList().FindIndex(r => r.Me);
        int bestPlace = 1 + rows.OrderByDescending(r => r.Best).ThenBy(r => r.BestTime).ToList().FindIndex(r => r.Me);
        foreach (string type in new[] { "total_score", "max_score" })
        {
            int place = type == "total_score" ? totalPlace : bestPlace;
            if (Trophies.Where(t => t.Type == type && place <= t.MaxPlace).OrderBy(t => t.MaxPlace).FirstOrDefault() is { Award: not null } rule)
            {
                won.Add(new JsonObject
                {
                    ["trophy"] = id + "-" + type,
                    ["award"] = rule.Award,
                    ["type"] = type,
                    ["medal"] = rule.Medal,
                    ["is_silent"] = false,
                    ["claimed_at"] = end,
                });
            }
        }

        return won;
    }

    private static JsonObject Trophy(string award, string type, string medal, int maxPlace) =>
        new() { ["award"] = award, ["type"] = type, ["medal"] = medal, ["max_place"] = maxPlace };

    private List<Standing> Standings(int seed, TournamentsPlayer player, long start, long at)
    {
        var random = new Random(seed);
        var rows = new List<Standing>();
        for (int i = 0; i < Rivals; i++)
        {
            var rival = new SimulatedPlayer(_rivalNames.Name(i), 1 + random.NextDouble() * 8, 1 + random.Next(MaxPointsPerGame));
            int total = rival.TotalAt(at - start);
            rows.Add(new Standing(rival.Name, false, total, total > 0 ? at : 0, total > 0 ? rival.BestGame : 0, total > 0 ? start : 0));
        }

        rows.Add(new Standing(player.Name, true, player.Total, player.TotalTime, player.Best, player.BestTime));
        return rows;
    }

    private JsonArray Rows(int seed, TournamentsPlayer player, long start, long at)
    {
        // Every row: the game takes the player's place from the row's position in the list it gets.
        List<Standing> rows = Standings(seed, player, start, at);
        rows.Sort((a, b) => b.Total != a.Total ? b.Total.CompareTo(a.Total) : a.TotalTime.CompareTo(b.TotalTime));
        var array = new JsonArray();
        foreach (Standing row in rows)
        {
            array.Add(new JsonObject { ["u"] = row.Name, ["p"] = row.Me, ["ms"] = row.Best, ["mt"] = row.BestTime, ["ts"] = row.Total, ["tt"] = row.TotalTime });
        }

        return array;
    }

    private static int StableSeed(string text)
    {
        int seed = 17;
        foreach (char c in text)
        {
            seed = unchecked(seed * 31 + c);
        }

        return seed;
    }

    private static (string Id, long Start, long End) CurrentTournament(long now)
    {
        DateTime day = DateTime.UnixEpoch.AddSeconds(now).Date;
        DateTime monday = day.AddDays(-(((int)day.DayOfWeek + 6) % 7));
        long start = new DateTimeOffset(monday, TimeSpan.Zero).ToUnixTimeSeconds();
        return ("week-" + monday.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), start, start + (long)Week.TotalSeconds);
    }

    private StandInAnswer Answered(JsonObject reply)
    {
        var answer = StandInAnswer.Ok(Encoding.UTF8.GetBytes(reply.ToJsonString()));
        answer.Headers["Content-Type"] = "application/json";
        answer.Headers["X-Talv-State"] = "s" + Interlocked.Increment(ref _states).ToString(CultureInfo.InvariantCulture);
        answer.Headers["X-Talv-Update-Time"] = (Now + UpdateSeconds).ToString(CultureInfo.InvariantCulture);
        return answer;
    }

    private StandInAnswer WithTime(StandInAnswer answer)
    {
        answer.Headers["X-Talv-Time"] = Now.ToString(CultureInfo.InvariantCulture);
        return answer;
    }

    private static string Header(StandInRequest request, string name) => request.Headers.TryGetValue(name, out string? value) ? value : "";

    private static string Hex(byte[] bytes) => Convert.ToHexStringLower(bytes);

    private sealed record Standing(string Name, bool Me, int Total, long TotalTime, int Best, long BestTime);
}
