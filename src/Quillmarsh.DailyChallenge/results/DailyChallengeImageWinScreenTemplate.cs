/*
 * Builds the picture variant of the win screen on the shared result layout. Window registers the
 * template; when it is built, the shared Build lays out the star and then calls Parts with the
 * view and the common pieces. Parts therefore relies on the star images and the preview transform
 * already being set.
 */
using DailyChallenge;
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>The picture win screen's template: the win screen's layout with a framed picture where the star is.</summary>
public static class DailyChallengeImageWinScreenTemplate
{
    public const string Name = "DailyChallengeImageWinScreen";

    private const float FrameSize = 460f;
    private const float FrameBorder = 18f;

    public static UiTemplate Window() =>
        UiTemplate.Of<DailyChallengeImageWinScreen>(Name, () => DailyChallengeWinScreenTemplate.Build<DailyChallengeImageWinScreen>(Name, Parts));

    private static void Parts(DailyChallengeImageWinScreen view, ResultScreenParts parts)
    {
        // The star stays as the rays' anchor but is not drawn.
        RectTransform preview = view._levelPreviewTransform!;
        foreach (Image star in new[] { preview.Find("StarBack")!.Get<Image>()!, view._progressBar! })
        {
            // Build has already listed both star images in _hiddenElements, so they are taken out
            // here and the frame and picture are added instead.
            star.color = Color.clear;
            view._hiddenElements.Remove(star);
        }

        Image frame = DailyChallengeWinScreenTemplate.Picture("Frame", preview, "white", parts.Color("win_button", Color.white));
        view._frameImage = DailyChallengeWinScreenTemplate.Box(frame.rectTransform, Vector2.zero, new Vector2(FrameSize, FrameSize));
        view._image = DailyChallengeWinScreenTemplate.Picture("Picture", view._frameImage, "white", Color.white);
        RectTransform picture = KitTemplates.Stretch(view._image.rectTransform);
        // Insetting each side by 18 leaves a 424-unit picture inside the 460-unit frame, whose
        // edge shows as the border.
        picture.offsetMin = new Vector2(FrameBorder, FrameBorder);
        picture.offsetMax = new Vector2(-FrameBorder, -FrameBorder);
        view._image.preserveAspect = true;
        view._hiddenElements.Add(frame);
        view._hiddenElements.Add(view._image);

        // Added after the star row, so it comes below it in the column.
        view._description = DailyChallengeWinScreenTemplate.TextRow("Description", parts.Content, parts.Text);
        view._hiddenElements.Add(view._description);
    }
}
