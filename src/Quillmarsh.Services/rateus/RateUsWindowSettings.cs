namespace Talvonar.RateUs;

/// <summary>What the rate window opens with.</summary>
public sealed class RateUsWindowSettings
{
    public Action<RateUsAnalytics.Placement>? OnYes { get; init; }

    public Action<RateUsAnalytics.Placement>? OnNo { get; init; }

    public RateUsAnalytics.Placement Placement { get; init; }

    /// <summary>The window's texts, fonts and their language, as the facade chose them before the window opened.</summary>
    public RateUsLocalizationFacade? LocalizationFacade { get; init; }

    public int SortingOrder { get; init; }
}
