using Hostbridge;

namespace Talvonar.Stats;

public sealed class StatsTrendsScreenCastScreenSettings
{
    /// <summary>The normalised scroll position the list opens at.</summary>
    public Vector2 ScrollPosition = new(0f, 1f);
}
