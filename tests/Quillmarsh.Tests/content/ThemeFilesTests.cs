/*
 * Checks the theme catalog and the theme JSON files it names. Entries flattens a theme into
 * section, kind, key and value, so that the tests can compare key sets between themes, validate
 * values and look colours up by key. Expected keys come from the arrays here or, for the privacy
 * notice, from an enum, and they are compared in order. The contrast theory parses pairs of
 * colours and measures them in every theme. Files are read again on each call, so the tests share
 * no changing state.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Xunit;

namespace Quillmarsh.Tests.Content;

public class ThemeFilesTests
{
    /// <summary>
    /// The order is part of the check, as Assert.Equal compares sequences: a new colour must go at
    /// the same place here and in every theme file.
    /// </summary>
    private static readonly string[] UiElementsColors =
    [
        "main_color", "tab_bar_enable", "tab_bar_disable", "tab_bar_separator", "tab_bar_background", "tab_bar_button_background",
        "segmented_controls_bg", "segmented_controls_deselect_text", "segmented_controls_counter_bg", "segmented_controls_counter_text",
        "segmented_controls_separator", "modal_blackout_full", "modal_blackout_content", "popup_background", "popup_title", "popup_text",
        "button_color", "ui_elements_button_shadow", "button_empty_color", "screen_loader_bg", "screen_loader_text", "screen_loader_icon",
        "toast_background", "toast_offline_icon_background", "toast_offline_icon", "toast_cross_icon_background", "toast_cross_icon",
        "toast_title_text", "toast_description_text", "toast_shadow",
    ];

    private static readonly string[] CommonColors =
    [
        "MainColor", "Separator", "Background", "Background2", "Label", "Label2", "Label3", "Label4", "CalloutText",
        "TalvBlue", "TalvGray", "TalvOrange", "TalvGreen", "TalvRed", "TalvPink", "TalvIndigo", "TalvYellow",
        "TalvGray1", "TalvGray2", "TalvGray3", "TalvGray4", "TalvGray5", "BackgroundTransparent",
    ];

    public static TheoryData<string> Themes() => new(ThemeNames());

    [Fact]
    public void The_catalog_names_a_default_and_every_theme_defines_the_same_keys()
    {
        var catalog = ContentFiles.Json("Themes/catalog.json");
        var themes = ThemeNames();

        Assert.Equal(["light", "dark"], themes);
        // The index is zero-based, so with two themes only 0 and 1 pass.
        Assert.InRange(catalog["DefaultThemeIndex"]!.GetValue<int>(), 0, themes.Count - 1);
        // Values are left out on purpose: themes may differ in colours but not in section, kind,
        // key or the order of these. The first theme serves as the reference for the others.
        var keys = themes.Select(t => Entries(Theme(t)).Select(e => (e.Section, e.Kind, e.Key)).ToList()).ToList();
        Assert.All(keys, k => Assert.Equal(keys[0], k));
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_has_the_shared_keys_in_order_and_only_valid_values(string name)
    {
        var theme = Theme(name);
        var uiElements = Section(theme, "UiElements");

        Assert.Equal(name, theme["ThemeName"]!.GetValue<string>());
        Assert.Equal(CommonColors, Keys(theme["CommonColors"]));
        Assert.Equal(["Background", "Background2"], Keys(theme["CommonSprites"]));
        Assert.Equal("enum", uiElements["Keys"]!.GetValue<string>());
        Assert.Equal(UiElementsColors, Keys(uiElements["Colors"]));
        Assert.Equal(["ui_elements_talv_popup_back"], Keys(uiElements["Sprites"]));
        Assert.All(new[] { "DefaultStatusBarStyle", "AlternativeStatusBarStyle" },
            field => Assert.Contains(theme[field]!.GetValue<string>(), new[] { "Default", "Light", "Dark" }));
        // Covers every section, including those whose keys are not listed in this class, so a bad
        // value in a new section is caught as well.
        foreach (var (section, kind, key, value) in Entries(theme))
        {
            if (kind == "Colors")
            {
                Assert.True(TryParse(value, out _), $"{section}.{key} = {value}");
            }
            else
            {
                // An unknown sprite makes Sprite throw, so the failure shows up as an exception
                // rather than as a failed null check.
                Assert.NotNull(SpriteManifestTests.Sprite(value));
            }
        }
        // Keys need to be unique only within one section and kind: a colour and a sprite may both
        // be called Background, as they are in the common lists.
        Assert.All(Entries(theme).GroupBy(e => (e.Section, e.Kind)), group => Assert.Equal(group.Count(), group.Select(e => e.Key).Distinct().Count()));
    }

    // The privacy notice takes every colour of its own from the theme, as the other modules do.
    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_colours_every_key_of_the_privacy_notice(string name)
    {
        var section = Section(Theme(name), "PrivacyNotification");

        Assert.Equal("enum", section["Keys"]!.GetValue<string>());
        // Enum.GetNames orders names by their numeric value, so the theme must list its colours in
        // that order. Adding an enum member without a colour in each theme fails here.
        Assert.Equal(Enum.GetNames<Talvonar.PrivacyNotification.PrivacyNotificationThemeColorsKey>(), Keys(section["Colors"]));
    }

    [Theory]
    [InlineData("Label", "Background", 4.5)]
    [InlineData("Label2", "Background", 4.5)]
    [InlineData("Label3", "Background", 3.0)]
    [InlineData("popup_title", "popup_background", 4.5)]
    [InlineData("popup_text", "popup_background", 4.5)]
    [InlineData("toast_title_text", "toast_background", 4.5)]
    [InlineData("toast_description_text", "toast_background", 4.5)]
    [InlineData("segmented_controls_deselect_text", "segmented_controls_bg", 4.5)]
    [InlineData("tab_bar_disable", "tab_bar_background", 3.0)]
    [InlineData("cell_text", "board_background", 4.5)]
    [InlineData("cell_hint_text", "board_background", 3.0)]
    [InlineData("timer_alert", "Background", 3.0)]
    [InlineData("white", "button_color", 3.0)]
    [InlineData("white", "selection_line", 3.0)]
    [InlineData("white", "word_color_0", 3.0)]
    [InlineData("white", "word_color_1", 3.0)]
    [InlineData("white", "word_color_2", 3.0)]
    [InlineData("white", "word_color_3", 3.0)]
    [InlineData("white", "word_color_4", 3.0)]
    [InlineData("white", "word_color_5", 3.0)]
    [InlineData("white", "word_color_6", 3.0)]
    [InlineData("white", "word_color_7", 3.0)]
    public void Text_stays_readable_on_its_background_in_every_theme(string text, string background, double minimum)
    {
        // Found letters turn white on their word's line, so every line colour must carry white text.
        foreach (var name in ThemeNames())
        {
            // Colours of all sections go into one dictionary, and ToDictionary throws on a
            // repeated key. A colour key must therefore be unique across the whole theme for this
            // test, not just within its section.
            var colors = Entries(Theme(name)).Where(e => e.Kind == "Colors").ToDictionary(e => e.Key, e => e.Value);
            // Gives the rows that use white a colour to look up, and would replace a theme colour
            // of the same name.
            colors["white"] = "#FFFFFFFF";
            Assert.True(TryParse(colors[text], out var front));
            Assert.True(TryParse(colors[background], out var back));

            Assert.True(Contrast(front, back) >= minimum, $"{name}: {text} on {background} has contrast {Contrast(front, back):0.00}");
        }
    }

    /// <summary>
    /// Keeps the catalog's order, which the default index and the expected list of names depend on.
    /// </summary>
    private static List<string> ThemeNames() =>
        ContentFiles.Json("Themes/catalog.json")["Themes"]!.AsArray().Select(t => t!.GetValue<string>()).ToList();

    private static JsonNode Theme(string name) => ContentFiles.Json($"Themes/{name}.json");

    /// <summary>
    /// Throws when the theme has no section of that name or has two, so callers never get null.
    /// </summary>
    private static JsonNode Section(JsonNode theme, string name) =>
        ContentFiles.Items(theme, "Settings").Single(s => s["SettingName"]!.GetValue<string>() == name);

    private static List<string> Keys(JsonNode? list) => list!.AsArray().Select(e => e!["Key"]!.GetValue<string>()).ToList();

    private static IEnumerable<(string Section, string Kind, string Key, string Value)> Entries(JsonNode theme)
    {
        // The top-level common lists are wrapped as a section named Common, so that one loop
        // handles them together with the sections under Settings. Common comes first and the rest
        // follow in file order, which the comparison between themes relies on.
        var sections = new[] { ("Common", theme["CommonColors"], theme["CommonSprites"]) }
            .Concat(ContentFiles.Items(theme, "Settings").Select(s => (s["SettingName"]!.GetValue<string>(), s["Colors"], s["Sprites"])));
        foreach (var (section, colors, sprites) in sections)
        {
            foreach (var (kind, list) in new[] { ("Colors", colors), ("Sprites", sprites) })
            {
                // A section must have both lists: a missing one throws here, while an empty one
                // simply yields nothing.
                foreach (var entry in list!.AsArray())
                {
                    yield return (section, kind, entry!["Key"]!.GetValue<string>(), entry["Value"]!.GetValue<string>());
                }
            }
        }
    }

    /// <summary>
    /// Reads exactly # and eight hex digits, red first and alpha last. For example, #FF800040 gives
    /// R 1, G 128/255 (about 0.502) and B 0. The alpha byte must be present but is dropped, so
    /// contrast treats a translucent colour as opaque.
    /// </summary>
    private static bool TryParse(string hex, out (double R, double G, double B) color)
    {
        color = default;
        if (hex.Length != 9 || hex[0] != '#' || !uint.TryParse(hex.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
        {
            return false;
        }
        color = ((rgba >> 24) / 255.0, ((rgba >> 16) & 0xFF) / 255.0, ((rgba >> 8) & 0xFF) / 255.0);
        return true;
    }

    // Contrast ratio of two opaque colours by relative luminance.
    private static double Contrast((double R, double G, double B) a, (double R, double G, double B) b)
    {
        // Turns a gamma-encoded channel from 0 to 1 into linear light; the weights below add up to
        // 1, so white has luminance 1.
        static double Channel(double c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double Luminance((double R, double G, double B) c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
        // Sorting by luminance makes the argument order irrelevant and keeps the ratio at 1 or
        // more. White against black gives 1.05 / 0.05 = 21, and two equal colours give 1.
        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (light + 0.05) / (dark + 0.05);
    }
}
