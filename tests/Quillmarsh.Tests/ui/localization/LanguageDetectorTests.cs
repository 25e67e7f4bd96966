/*
 * Feeds three device languages to the detector and compares its two outputs: normalised language
 * objects, and codes to try when looking for a localization.
 */
using Quillmarsh.Tests.App.Localization;
using Talvonar.Localization;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Ui.Localization;

public class LanguageDetectorTests
{
    [Fact]
    public void Device_languages_keep_their_order_lower_cased_and_give_codes_as_written()
    {
        var detector = new LanguageDetector(new DeviceLanguages
        {
            Languages =
            [
                new Language { Code = "zh", Country = "TW", Script = "Hant" },
                new Language { Code = "PT", Country = "BR" },
                new Language { Code = "en", Country = "", Script = null },
            ],
        });

        Assert.Equal(["zhtwhant", "ptbr", "en"], detector.GetLanguages().Select(l => l.ToString()));
        Assert.Null(detector.GetLanguages()[2].Script);
        // Each language goes from its closest code to its plainest: script, then country, then the
        // bare code. An empty country or null script adds no code, so English gives one.
        Assert.Equal(["zh_Hant", "zh_TW", "zh", "PT_BR", "PT", "en"], detector.GetLocalizationCodes());
    }
}
