namespace TodaysGoals.Backend;

[Serializable]
public sealed class CdnResponse
{
    public bool success;
    public CdnResponseUrls? content;
    public List<string>? errors;
}
