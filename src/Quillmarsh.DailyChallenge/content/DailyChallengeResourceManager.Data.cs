namespace DailyChallenge;

public sealed partial class DailyChallengeResourceManager
{
    public const string DataKey = "DailyChallengeResourceManager.Data";

    /// <summary>The stored host list and content list with their entity tags.</summary>
    public sealed class ResourceManagerData
    {
        public string ConfigHash = "";
        public DailyChallengeContent[]? Content = [];
        public string? CdnHash;
        public string? ContentHash;
        public string[]? Cdn;
    }

    public enum ContentUpdateStep
    {
        Start = 0,
        Cdn = 1,
        Content = 2,
        Package = 3,
    }
}
