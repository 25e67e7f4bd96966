using Talvonar.Backend;

namespace Talvonar.Tournaments;

/// <summary>
/// The tournaments server's link. Requests always go to the release address; the game's link follows the
/// maker's servers (the stand-in host on the desktop) when it is made without a fixed address.
/// </summary>
public sealed class TournamentsServerLink : BaseServerLink
{
    public const string ServicePath = "tournaments";

    private readonly TournamentsServerTarget _target;
    private readonly string? _releaseUrl;
    private readonly string? _developUrl;
    private readonly int _requestTimeout;

    internal TournamentsServerLink(TournamentsServerTarget target, string? releaseUrl, string? developUrl, int requestTimeout = 5)
    {
        _target = target;
        _releaseUrl = releaseUrl;
        _developUrl = developUrl;
        _requestTimeout = requestTimeout;
    }

    public override string ModuleName => Constants.ModuleName;

    internal TournamentsServerTarget Target => _target;

    public string? DevelopUrl => _developUrl;

    /// <summary>The game's link: the maker's tournaments service, wherever the maker's servers are.</summary>
    public static TournamentsServerLink ForMakerServers() => new(TournamentsServerTarget.Release, null, null);

    public override string GetLink() => _releaseUrl ?? MakerServers.Service(ServicePath) ?? "";

    public override int GetTimeout() => _requestTimeout;

    public override List<int>? GetRequestDelays() => null;
}
