using Hostbridge.UI;

namespace Talvonar.Tournaments.Scroll;

/// <summary>Raised with the new page when a swipe changed the page.</summary>
internal sealed class PageSnapChange : UIEvent<int>
{
}
