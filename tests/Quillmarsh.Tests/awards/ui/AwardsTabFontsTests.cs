/*
 * Checks that the rows of an awards tab whose height depends on text follow the font in use. The
 * scene is built around SwitchableFonts instead of the game's fonts controller, and a test changes
 * the set while the window is open. Use swaps the set and raises the update notification; the test
 * then runs half a second of frames and compares the sizes on screen with what the texts
 * themselves report as preferred.
 */
using Hostbridge.Glyphmesh;
using Quillmarsh.Platform;
using Talvonar.Awards;
using Talvonar.Awards.UI;
using Talvonar.Localization;
using Xunit;

namespace Quillmarsh.Tests.Awards.Ui;

// The year headers and the retry row measure their texts: in the current language's font, and again when the fonts
// change while the window is up (a font set that finishes downloading).
public sealed class AwardsTabFontsTests : IDisposable
{
    private readonly AwardsWindowScene _scene;
    private SwitchableFonts _fonts = null!;

    /// <summary>
    /// The scene calls this factory inside its own constructor, once the texts are there, so _fonts
    /// is set before a test body runs.
    /// </summary>
    public AwardsTabFontsTests() => _scene = new AwardsWindowScene(fonts: _ => _fonts = new SwitchableFonts());

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The width must be the one the text wraps in: a narrower one can give more lines and so a
    /// greater height.
    /// </summary>
    private static void AssertMeasured(AScrollerRowItem row, GlyphmeshText text, float width)
    {
        Assert.Equal(text.GetPreferredValues(text.text, width, 0f).y, row.Height, 2);
    }

    /// <summary>
    /// A row that grew without pushing down the rows after it breaks a pair here. With fewer than
    /// two rows there is no pair to compare.
    /// </summary>
    private static void AssertStacked(AwardsTabAbstract tab)
    {
        AScrollerRowItem[] rows = [.. tab.Scroller!.Rows.Select(r => r.Row)];
        for (int i = 1; i < rows.Length; i++)
        {
            Assert.Equal(rows[i - 1].Bottom, rows[i].Position, 2);
        }
    }

    [Fact]
    public void A_year_header_is_as_high_as_its_line_in_the_font_of_the_moment()
    {
        AwardsManager awards = _scene.Scope.StartWithCatalogue();
        // Two cups of different years give the two headers counted below.
        awards.ClaimAwards([new(202404, AwardType.Challenge, false), new(202501, AwardType.Challenge, false)], true);
        AwardsScreenVc window = _scene.Open();
        AwardsTabAbstract tab = window.Content!.Viewer!.Tabs[0];

        // First as the window opens, then after a switch to the other set.
        foreach (string? set in new[] { null, "arabic" })
        {
            if (set is not null)
            {
                _fonts.Use(set);
                _scene.Run(0.5f);
            }

            // The rows are read again on both passes, so that a row replaced after the switch is
            // not judged by its old instance.
            AwardsTabHeaderRow[] headers = [.. tab.Scroller!.Rows.Select(r => r.Row).OfType<AwardsTabHeaderRow>()];
            Assert.Equal(2, headers.Length);
            foreach (AwardsTabHeaderRow header in headers)
            {
                Assert.Same(_fonts.Current(ProjectFontStyle.BodyDefault), header._text!.font);
                // The text has the header's width less an offset on both sides, scaled by the
                // unit: offsets of 16 at a unit of 2 would take off 64.
                AssertMeasured(header, header._text, header.Rt.rect.width - (2f * tab.HeaderOffsets * tab._unit));
            }

            AssertStacked(tab);
        }
    }

    [Fact]
    public void The_retry_row_takes_a_new_font_for_its_texts_and_measures_them_again()
    {
        // Enough failures are scripted to outlast the service's own repeats, so the catalogue
        // stays away and the retry row stays up.
        _scene.Scope.Net.Servers.Script("awards/api/v1/awards", [.. Enumerable.Repeat(StandInAnswer.WithStatus(500), 60)]);
        AwardsManager awards = _scene.Scope.Start();
        _scene.Scope.PumpUntil(() => _scene.Scope.EventsOf(awards).Any(e => e.StartsWith("catalog:", StringComparison.Ordinal)));
        AwardsScreenVc window = _scene.Open();
        AwardsTabAbstract tab = window.Content!.Viewer!.Tabs[0];
        // The font is switched once no update is running, so that the row's texts do not change
        // for another reason meanwhile.
        _scene.RunUntil(() => !awards.AwardsMetaManager!.IsUpdating);

        _fonts.Use("arabic");
        _scene.Run(0.5f);

        RetryRowView row = tab.Scroller!.Rows.Select(r => r.Row).OfType<RetryRowView>().Single();
        Assert.Same(_fonts.Current(ProjectFontStyle.BodyDefault), row._title!.font);
        Assert.Same(_fonts.Current(ProjectFontStyle.BodyDefault), row._description!.font);
        float width = row._centralBlock!.rect.width;
        Assert.Equal(row._title.GetPreferredValues(row._title.text, width, 0f).y, row._title.rectTransform.rect.height, 2);
        Assert.Equal(row._description.GetPreferredValues(row._description.text, width, 0f).y, row._description.rectTransform.rect.height, 2);
    }

    // The game's two font sets, one or the other for every language, switched by the test as a download would.
    private sealed class SwitchableFonts : TmpFontsControllerBase
    {
        /// <summary>
        /// Sets are keyed by the bare name in their link: "fonts/arabic.bundle" becomes "arabic".
        /// Two links with the same name would throw here.
        /// </summary>
        private readonly Dictionary<string, TmpFontFile> _sets = FontAssets.LoadSettings().Fonts
            .ToDictionary(meta => meta.QomsLink!.Replace("fonts/", "").Replace(".bundle", ""), meta => meta.FontFileReference!()!);

        private TmpFontFile _current;

        public SwitchableFonts()
        {
            // The scene makes no other fonts controller when given a factory, so this one
            // registers itself as the instance.
            _current = _sets["latin"];
            Instance = this;
        }

        public GlyphmeshFontAsset? Current(ProjectFontStyle style) => GetFont(style)?.Asset;

        public void Use(string set)
        {
            // The set changes before the notification, because listeners ask GetFont for their new
            // font in answer to it. An unknown name throws and leaves the old set in place.
            _current = _sets[set];
            InvokeFontsUpdated();
        }

        public override ITmpFont? GetFont(ProjectFontStyle style) => _current.Fonts.FirstOrDefault(font => font is not null && font.Style == style);
    }
}
