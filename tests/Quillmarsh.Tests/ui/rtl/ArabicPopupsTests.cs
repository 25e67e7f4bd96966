/*
 * Lets a level run out of time in Arabic and inspects the quads of the last frame drawn. The
 * popup's texts and the blurred copy of the screen behind it must not be mirrored, and the wrapped
 * description must begin on its top line.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.Rewarded;
using Xunit;

namespace Quillmarsh.Tests.Ui.Rtl;

public sealed class ArabicPopupsTests
{
    [Fact]
    public void The_out_of_time_popup_in_arabic_reads_right_to_left_over_an_unmirrored_copy_of_the_screen()
    {
        using var game = new GameScreenScene(language: "ar");
        game.Find(game.Level.AllAvailableWords[0]);
        // The popup is looked up straight after this wait, so the wait has to outlast the level's
        // time.
        game.Wait(122f);
        RewardedPopupVc popup = EngineObject.FindObjectOfType<RewardedPopupVc>()!;
        game.Run(1f);

        GlyphmeshText description = popup.GetInChildren<RewardedPopupContentText>()!._text!;
        foreach (GlyphmeshText text in new[] { popup._title!, description, popup._adButton!._buttonText!, popup._cancelButton!._text! })
        {
            List<Hostbridge.Rendering.Quad> glyphs = DrawnGlyphs.Of(game.Backend.LastFrame, text);
            // DoesNotContain passes on an empty list, so this check proves that glyphs were found
            // at all.
            Assert.NotEmpty(glyphs);
            Assert.DoesNotContain(glyphs, DrawnGlyphs.IsMirrored);
        }

        Assert.True(DrawnGlyphs.ReadsFromTheTop(description), "the description's first words are on its last line");
        BlurBackView backdrop = EngineObject.FindObjectOfType<BlurBackView>()!;
        List<Hostbridge.Rendering.Quad> copy = DrawnGlyphs.QuadsOf(game.Backend.LastFrame, c => c.Texture == backdrop.Dest);
        Assert.NotEmpty(copy);
        Assert.DoesNotContain(copy, DrawnGlyphs.IsMirrored);
    }
}
