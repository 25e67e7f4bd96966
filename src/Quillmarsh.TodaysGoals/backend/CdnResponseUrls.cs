namespace TodaysGoals.Backend;

[Serializable]
public sealed class CdnResponseUrls
{
    public string[]? cdn;
}
