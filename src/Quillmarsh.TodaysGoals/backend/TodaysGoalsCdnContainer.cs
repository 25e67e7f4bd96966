namespace TodaysGoals.Backend;

/// <summary>The download hosts in order of preference; a host that failed is dropped until the list is filled again.</summary>
internal sealed class TodaysGoalsCdnContainer
{
    private readonly List<string> _hosts = new();

    public void SetValues(string[] cdn)
    {
        _hosts.Clear();
        _hosts.AddRange(cdn);
    }

    public string Get() => _hosts.Count > 0 ? _hosts[0] : "";

    public void Remove(string host) => _hosts.Remove(host);

    public bool HasValues() => _hosts.Count > 0;
}
