using Hostbridge.UI;

namespace Talvonar.Tournaments.Scroll;

/// <summary>Raised with the new page when a swipe changed the page.</summary>
public sealed class PageSnapChange : UIEvent<int>
{
}
