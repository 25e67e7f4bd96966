using Talvonar.Backend;

namespace Talvonar.Stats;

/// <summary>The statistics server's link: base address (ending in "/api/v1"), time-out and retry delays.</summary>
public sealed class StatsServerLink : BaseServerLink
{
    public const string ModuleNameConst = "Stats";

    /// <summary>The statistics service's base path on the maker's servers.</summary>
    public const string ServicePath = "stats/api/v1";

    private StatsServerTarget _target = StatsServerTarget.Develop;
    private readonly string? _releaseUrl;
    private readonly string? _developUrl;
    private int _requestTimeout = 5;
    private List<int> _requestDelays = [30, 60, 120, 300];
    private List<int> _requestDelaysEditor = [5, 5, 5, 5];

    public StatsServerLink(string? releaseUrl, string? developUrl = null)
    {
        _releaseUrl = releaseUrl;
        _developUrl = developUrl ?? releaseUrl;
    }

    /// <summary>The link to the maker's statistics service, wherever it is known by the time of a post.</summary>
    public static StatsServerLink ForMakerServers() => new(null);

    public override string ModuleName => ModuleNameConst;

    internal StatsServerTarget Target => _target;

    public string? DevelopUrl => _developUrl;

    public IReadOnlyList<int> EditorDelays => _requestDelaysEditor;

    // Builds always talk to the release server, whatever the target says.
    public override string GetLink() => _releaseUrl ?? MakerServers.Service(ServicePath) ?? "";

    public override int GetTimeout() => _requestTimeout;

    public override List<int>? GetRequestDelays() => [.. _requestDelays];

    public void SetTimeout(int seconds) => _requestTimeout = seconds;

    public void SetRequestDelays(List<int> delays) => _requestDelays = [.. delays];
}
