/*
 * Checks how the device's language list turns into the stored language and the codes the game
 * localises to. The tests that touch PlayerPrefsManager open a HeadlessGame first and then hand
 * the detector a DeviceLanguages fake, whose list can be swapped while the detector lives. The
 * last two tests need no game: they cover the code formatting helper and the system detector.
 */
using Xunit;
using static Quillmarsh.Tests.App.Localization.DeviceLanguages;

namespace Quillmarsh.Tests.App.Localization;

public sealed class LanguageDetectorQzTests
{
    [Fact]
    public void A_fresh_install_stores_the_first_device_language_and_localises_to_its_code()
    {
        using var game = new HeadlessGame();
        var detector = new LanguageDetectorQz(new DeviceLanguages { Languages = [Of("de", "AT"), Of("en", "US")] });

        Assert.Equal(["de_AT"], detector.GetLocalizationCodes());
        Assert.Equal("de", Assert.Single(detector.GetLanguages()).Code);
        Assert.Equal(("de_AT", true), (PlayerPrefsManager.CurrentLangugae, PlayerPrefsManager.IsLanguageChoose));
    }

    // The device language counts only before a language is chosen and before the first won level.
    [Theory]
    [InlineData(false, 0, "fr_FR")]
    [InlineData(true, 0, "de_AT")]
    [InlineData(false, 1, "de_AT")]
    public void A_later_change_of_the_device_language_is_followed_only_by_a_fresh_player(bool chosen, int won, string expected)
    {
        using var game = new HeadlessGame();
        var device = new DeviceLanguages { Languages = [Of("de", "AT")] };
        var detector = new LanguageDetectorQz(device);
        // The first call stores de_AT and marks the language as chosen, so both flags have to be
        // set after it.
        detector.GetLocalizationCode();
        PlayerPrefsManager.IsLanguageChoose = chosen;
        PlayerPrefsManager.WinMatrixCount = won;

        // The detector keeps the same device object, so fr_FR can only come out if the list is
        // read again on the next call.
        device.Languages = [Of("fr", "FR")];

        Assert.Equal(expected, detector.GetLocalizationCode());
    }

    [Fact]
    public void A_script_is_kept_in_the_stored_code_and_an_empty_device_list_keeps_english()
    {
        using var game = new HeadlessGame();
        // The empty list leaves the chosen flag down, so the next detector still counts as fresh
        // and can store zh_TW_Hant.
        Assert.Equal("en", new LanguageDetectorQz(new DeviceLanguages()).GetLocalizationCode());
        Assert.False(PlayerPrefsManager.IsLanguageChoose);

        var detector = new LanguageDetectorQz(new DeviceLanguages { Languages = [Of("zh", "TW", "Hant")] });

        Assert.Equal("zh_TW_Hant", detector.GetLocalizationCode());
        Assert.Equal("zh", Assert.Single(detector.GetLanguages()).Code);
    }

    [Theory]
    [InlineData("pt-BR", "ptbr", 2)]
    [InlineData("en_US", "enus", 2)]
    [InlineData("zh_TW_Hant", "zhtw", 3)]
    [InlineData("EN", "en", 1)]
    [InlineData("sr Latn", "srlatn", 2)]
    public void Language_codes_compare_lower_cased_on_their_first_two_parts(string code, string formatted, int parts)
    {
        // Hyphen, underscore and space all separate parts. The split keeps the parts the result
        // leaves out: zh_TW_Hant gives zhtw but three parts.
        Assert.Equal(formatted, LocalizationUtilsQz.FormatLangCode(code, out string[] split));
        Assert.Equal(parts, split.Length);
    }

    [Fact]
    public void The_system_detector_lists_every_device_language_in_order_with_its_script_part()
    {
        var device = new DeviceLanguages { Languages = [Of("de", "AT"), Of("zh", "TW", "Hant")] };
        var detector = new SystemLanguageDetectorQz(device);

        // A missing script still leaves its separator, so this detector gives de_AT_ where
        // LanguageDetectorQz stores de_AT.
        Assert.Equal(["de_AT_", "zh_TW_Hant"], detector.GetLocalizationCodes());
        Assert.Equal(["de_AT_", "zh_TW_Hant"], SystemLanguageDetectorQz.GetPreferredLanguages(device));
        Assert.Equal([("de", "at", (string?)null), ("zh", "tw", "hant")], detector.GetLanguages().Select(l => (l.Code, l.Country, l.Script)));
    }
}
