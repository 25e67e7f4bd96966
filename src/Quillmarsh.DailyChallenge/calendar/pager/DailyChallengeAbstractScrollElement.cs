using Hostbridge.UI;

namespace DailyChallenge;

/// <summary>A cell of the month pager; <see cref="PrefabId"/> names the template the pager makes it from.</summary>
public abstract class DailyChallengeAbstractScrollElement : ListViewCell
{
    public int PrefabId { get; set; }

    public virtual void SetData(object data)
    {
    }

    /// <summary>The pager is about to take the cell away to reuse it.</summary>
    public virtual void WillRecycle()
    {
    }
}
