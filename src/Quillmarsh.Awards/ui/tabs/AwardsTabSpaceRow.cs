namespace Talvonar.Awards.UI;

/// <summary>An empty row whose height is the space it stands for.</summary>
public sealed class AwardsTabSpaceRow : AScrollerRowItem
{
}
