/*
 * Holds what leaderboard rows share and turns raw scores and names into display text. A name goes
 * through FormatName, which picks the user's name or a localized label, cuts the name with
 * GetTrunkedText to the width of the text component, and then shapes the result for Arabic. The
 * cut relies on GetTextWidth having asked the font to load the glyphs whose advances are added up.
 */
using System.Globalization;
using System.Text;
using Hostbridge.UI;
using Talvonar.Localization;

namespace Talvonar.Tournaments;

/// <summary>What every leaderboard row shares: rank tiers, fonts, colours, and how names and scores read.</summary>
internal sealed class PlayerEntryConfig
{
    public const int HighlightedEntriesCount = 3;
    public const string Postfix = "...";
    public const string YouPointerKey = "tournaments_leaderboards_you_pointer";

    public PlayerEntryConfig(
        IReadOnlyList<RankInfo> ranksInfo,
        LocalizationControllerBase localization,
        PlayerEntryFontsProvider? fonts,
        LeaderboardPlayerEntryTheme theme,
        ITournamentsAppStateSender? appStateSender,
        IPlayerAvatarController? avatarController = null)
    {
        RanksInfo = ranksInfo;
        Localization = localization;
        Fonts = fonts;
        Theme = theme;
        AppStateSender = appStateSender;
        AvatarController = avatarController;
    }

    /// <summary>Entry k describes zero-based place k; places beyond the list have no badge.</summary>
    public IReadOnlyList<RankInfo> RanksInfo { get; }

    public LocalizationControllerBase Localization { get; }

    public PlayerEntryFontsProvider? Fonts { get; }

    public LeaderboardPlayerEntryTheme Theme { get; set; }

    public ITournamentsAppStateSender? AppStateSender { get; }

    public IPlayerAvatarController? AvatarController { get; }

    /// <summary>
    /// Groups thousands and drops decimals. The invariant culture steps in when there is no
    /// formatter or it returns null, so 12345 reads 12,345.
    /// </summary>
    public string FormatScore(int score) =>
        Localization.NumberFormatter?.FormatNumber(score, "N0") ?? score.ToString("N0", CultureInfo.InvariantCulture);

    public string FormatName(Text textComponent, LeaderboardUserData userInfo)
    {
        // The component must already be laid out: at width 0, a name with visible glyphs comes
        // back as the postfix alone.
        float width = textComponent.rectTransform.rect.width;
        // A row with IsPlayer set shows its name only if the signed-in user's name is non-empty;
        // otherwise it gets the localized label, which is not cut.
        bool ownName = !userInfo.IsPlayer || AppStateSender?.AuthUserInfo is { name.Length: > 0 };
        string name = ownName
            ? GetTrunkedText(userInfo.Name ?? string.Empty, Postfix, width, textComponent)
            : Localization.GetValueByKey(YouPointerKey);
        // Shaping comes after the cut because it can reorder characters, and a later cut would
        // then fall at the wrong end of the name.
        return Localization.IsArabic ? ArabicSupport.Fix(name, false, Localization.UseHindu) : name;
    }

    public BoxAlignment GetNameTextAnchor() => Localization.IsArabic ? BoxAlignment.MiddleRight : BoxAlignment.MiddleLeft;

    /// <summary>The text cut after the last character that still leaves room for the postfix, by glyph advances.</summary>
    public string GetTrunkedText(string text, string postfix, float maxWidth, Text textComponent)
    {
        if (GetTextWidth(textComponent, text) <= maxWidth)
        {
            return text;
        }

        // Starting from the postfix width reserves its room: with a limit of 100, a postfix of 12
        // and glyphs of 20, the sum reaches 92 after four characters and 112 on the fifth, so four
        // are kept.
        float width = GetTextWidth(textComponent, postfix);
        var result = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            width += Advance(textComponent, c);
            if (width >= maxWidth)
            {
                return result.Append(postfix).ToString();
            }

            result.Append(c);
        }

        return text;
    }

    public float GetTextWidth(Text? textComponent, string text)
    {
        if (textComponent == null || string.IsNullOrEmpty(text) || textComponent.font is not { } font)
        {
            return 0f;
        }

        // A dynamic font reports only glyphs already in its texture; without this request Advance
        // would count the missing ones as 0.
        font.RequestCharactersInTexture(text, textComponent.fontSize, textComponent.fontStyle);
        float width = 0f;
        foreach (char c in text)
        {
            width += Advance(textComponent, c);
        }

        return width;
    }

    private static float Advance(Text textComponent, char c) =>
        textComponent.font is { } font && font.GetCharacterInfo(c, out CharacterInfo info, textComponent.fontSize, textComponent.fontStyle) ? info.advance : 0f;
}
