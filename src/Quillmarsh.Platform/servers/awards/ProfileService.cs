namespace Quillmarsh.Platform;

/// <summary>
/// The user-profile server's awards resource under "profile/api/v1/awards": a POST records claimed
/// awards and answers those it recorded; a GET answers every recorded award with a time stamp, or 304
/// when "x-talv-from" names the stamp of the last change. Records live as long as the host.
/// </summary>
public sealed class ProfileService
{
    public const string Path = "profile/api/v1/awards";

    // Trophies of tournaments carry ids from here on; the rest are month cups.
    private const uint FirstEventAward = 990000;

    private readonly Dictionary<uint, ulong> _awards = [];
    private long _stamp;

    public StandInAnswer? Answer(StandInRequest request)
    {
        if (request.Path != Path)
        {
            return null;
        }

        lock (_awards)
        {
            return request.Method switch
            {
                "POST" => Record(request.Body),
                "GET" => List(request),
                _ => StandInAnswer.WithStatus(404),
            };
        }
    }

    private StandInAnswer Record(byte[] body)
    {
        if (AwardPayloads.ReadClaimed(body) is not { } claimed)
        {
            return StandInAnswer.WithStatus(400);
        }

        foreach ((uint id, ulong at) in claimed)
        {
            _awards[id] = at;
        }

        _stamp++;
        return StandInAnswer.Ok(AwardPayloads.Claimed(claimed));
    }

    private StandInAnswer List(StandInRequest request)
    {
        if (request.Headers.TryGetValue("x-talv-from", out string? from) && long.TryParse(from, out long known) && known >= _stamp)
        {
            return StandInAnswer.WithStatus(304);
        }

        var awards = _awards.Select(a => (a.Key, a.Key >= FirstEventAward ? "tournaments" : "dc", a.Value)).ToList();
        return StandInAnswer.Ok(AwardPayloads.UserAwards(awards, _stamp));
    }
}
