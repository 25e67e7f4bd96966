/*
 * Checks the real font sets against the real language tables, and the loading of a set from a
 * downloaded bundle. The first test walks from a language to its settings entry, its font file and
 * the characters its texts need. The second writes a small bundle to a temporary file and has the
 * external provider read it through a fake delivery client.
 */
using Hostbridge;
using Quillmarsh.Tests.Ui.Localization;
using Talvonar.Localization;
using Xunit;

namespace Quillmarsh.Tests.Ui.Fonts;

public sealed class FontSetsTests : IDisposable
{
    private readonly UiTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [MemberData(nameof(LocalizationTablesTests.Languages), MemberType = typeof(LocalizationTablesTests))]
    public void Every_language_has_a_set_with_every_style_that_can_draw_its_whole_table(string language)
    {
        // A language without an entry leaves meta null, and the type assertion below then fails
        // for it.
        TmpFontFileMeta? meta = FontAssets.LoadSettings()._fonts.FirstOrDefault(m => m.Languages.Contains(language));
        TmpFontFile set = Assert.IsType<TmpFontFile>(meta?.FontFileReference?.Invoke());
        LocalizationController controller = LocalizationTablesTests.StartIn(language);
        // Arabic texts are shaped before the check, because the font must hold the characters that
        // are drawn, not those stored in the table.
        IEnumerable<string> shown = controller.Provider.GetActualLocalization().Values
            .Select(text => controller.IsArabic ? ArabicSupport.Fix(text, false, controller.UseHindu) : text);

        // Comparing the sorted styles with the whole enum catches a missing style as well as a
        // duplicate one.
        Assert.Equal(Enum.GetValues<ProjectFontStyle>(), set.Fonts.Select(f => f.Style).Order());
        Assert.All(set.Fonts, font => Assert.True(font.Asset != null && font.FontSize > 0));
        // Gathers the missing characters into a string, so a failure lists them; only the set's
        // first font is asked.
        string missing = new(shown.SelectMany(text => text).Distinct()
            .Where(c => !char.IsWhiteSpace(c) && !set.Fonts[0].Asset!.HasCharacter(c, true)).ToArray());
        Assert.Equal("", missing);
    }

    [Fact]
    public void A_downloaded_set_is_read_from_its_bundle_once_and_unloaded_with_it()
    {
        string file = Path.Combine(Path.GetTempPath(), $"fonts-{Guid.NewGuid():N}.bundle");
        byte[] font = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "Fonts", "NotoSansArabic-Regular.ttf"));
        var record = new { Fonts = new[] { new { Style = "BodyDefault", Font = "fonts/arabic.ttf", FontSize = 44, LineSpace = 0f, CharSpace = 0f } } };
        File.WriteAllBytes(file, new AssetBundleWriter("fonts").AddFontSet("arabic", TmpFontFileRecord.ClassName, record, new Dictionary<string, byte[]> { ["fonts/arabic.ttf"] = font }).ToArray());
        var cdn = new FakeResourcesProvider { Path = file };
        // Marked as cached before the lookup, so the provider gets the path at once and has no
        // download to wait for.
        cdn.Cached.Add("arabic_fonts");
        var meta = new TmpFontFileMeta { Languages = ["ar"], QomsLink = "arabic_fonts" };
        var external = new TmpFontsProviderExternal(cdn);

        TmpFontFile? set = external.GetFontFile(meta);

        Assert.Equal(44, set?.Fonts.Single().FontSize);
        Assert.Same(set, external.GetFontFile(meta));
        external.UnloadFont(meta);
        // The local still holds its reference, so only the type's own equality can report null
        // here; Assert.Null would compare the bare reference and fail.
        Assert.True(set == null);
        File.Delete(file);
    }
}
