namespace DailyChallenge;

/// <summary>The month packs shipped with the game; repeatable packs serve their month of every year.</summary>
public sealed class DailyChallengeLocalContentSettings
{
    private readonly List<DailyChallengeContent> _content;

    public DailyChallengeLocalContentSettings(bool isRepeatable, IEnumerable<DailyChallengeContent> content)
    {
        IsRepeatable = isRepeatable;
        _content = content.ToList();
    }

    public bool IsRepeatable { get; }

    /// <summary>Copies, so a caller cannot change the shipped list.</summary>
    public List<DailyChallengeContent> Content => _content.Select(c => c.Clone()).ToList();
}
