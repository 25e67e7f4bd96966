using Hostbridge;

namespace Talvonar.Rewarded;

/// <summary>One reward key: its ad placement, its popup and when it is granted without an ad.</summary>
public sealed class RewardedItem
{
    public string Key { get; init; } = "";

    public string Placement { get; init; } = "";

    /// <summary>Failed tries after which the reward comes without an ad; -1 never, 1 at the first failed direct attempt.</summary>
    public int FreeAfter { get; init; } = -1;

    public int CountRewards { get; init; } = 1;

    public bool ShowPopup { get; init; }

    public bool IsGraphicPopup { get; init; }

    public bool WithCounter { get; init; }

    public Sprite? Sprite { get; init; }

    public string DescriptionLocalizationKey { get; init; } = "";

    public string TitleKey { get; init; } = "";

    public string ButtonOkKey { get; init; } = "";

    public string ButtonCancelKey { get; init; } = "";

    /// <summary>The template of the popup's extra button, built only when the popup shows.</summary>
    public ViewTemplate? SpecialButton { get; init; }

    public int SpecialCountReward { get; init; }

    public int SpecialPrice { get; init; }
}
