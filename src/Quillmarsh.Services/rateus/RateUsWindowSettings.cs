namespace Talvonar.RateUs;

/// <summary>What the rate window opens with.</summary>
public sealed class RateUsWindowSettings
{
    public Action<RateUsPlacement>? OnYes { get; init; }

    public Action<RateUsPlacement>? OnNo { get; init; }

    public RateUsPlacement Placement { get; init; }

    public int SortingOrder { get; init; }

    /// <summary>The window's own texts and fonts when they are there; none keeps the game's.</summary>
    public RateUsLocalizationFacade? Localization { get; init; }
}
