namespace Talvonar.Backend;

/// <summary>The server links of all modules.</summary>
public sealed class ServerSettingsScrObj
{
    public ServerSettingsScrObj(IEnumerable<BaseServerLink?> links) => _links = links.ToList();

    public List<BaseServerLink?> _links { get; }
}
