using DailyChallenge;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using Talvonar.Ui.Utils;
using TalvUI.Wrappers;
using static Quillmarsh.BannerParts;

namespace Quillmarsh;

/// <summary>
/// The daily banner's template, a card 936 × 240 on the reference canvas that fills the place the menu gives it:
/// the star inside its progress ring on the start side, today's date beside it, and the play button on the end side.
/// </summary>
public static class DailyChallengeBannerTemplate
{
    public const string Name = "DailyChallengeBanner";
    public const float Width = 936f;
    public const float Height = 240f;

    private const float Ring = 168f;

    public static ViewTemplate Create() => new(Name, Build);

    private static SceneObject Build()
    {
        RectTransform root = KitTemplates.Node(Name, null, typeof(LayoutElement));
        root.sizeDelta = new Vector2(Width, Height);
        // A layout column that holds the banner gives it this room.
        var element = root.Get<LayoutElement>()!;
        element.preferredWidth = Width;
        element.preferredHeight = Height;
        var banner = root.sceneObject.Add<DailyChallengeBannerController>();
        banner._contentSizeSettings = ContentSize();
        banner._starLocked = Theme("banner_star_locked", "TalvGray3", UiPalette.Ink2);
        banner._starUnlocked = Theme("banner_star_unlocked", "star", new Color(0.96f, 0.72f, 0.2f, 1f));
        banner.ButtonTextDefault = Color.white;
        banner.ButtonTextCompleted = Theme("dc_banner_button_text_completed", "Label3", UiPalette.Ink2);

        RectTransform content = KitTemplates.Stretch(KitTemplates.Node("Content", root));
        banner._contentParent = content;
        Image shadow = Picture("Shadow", content, "shadow_soft", Theme("banner_shadow", "toast_shadow", UiPalette.Shadow));
        KitTemplates.Stretch(shadow.rectTransform, -40f);
        shadow.rectTransform.anchoredPosition = new Vector2(0f, -14f);
        shadow.type = Image.Type.Sliced;
        Image card = Picture("Card", content, "panel_card", Theme("banner_back", "popup_background", UiPalette.Surface));
        card.type = Image.Type.Sliced;
        card.raycastTarget = true;
        KitTemplates.Stretch(card.rectTransform);
        banner.Button = card.sceneObject.Add<Button>();

        RectTransform star = Box(KitTemplates.Node("Star", content), new Vector2(0f, 0.5f), new Vector2(40f + Ring / 2f, 0f), new Vector2(Ring, Ring));
        Image ringBack = Picture("RingBack", star, "ring", Theme("banner_content_progress_bar_back", "segmented_controls_bg", UiPalette.Well));
        KitTemplates.Stretch(ringBack.rectTransform);
        RectTransform progressRoot = KitTemplates.Stretch(KitTemplates.Node("Progress", star));
        banner._progressImageRoot = progressRoot.sceneObject;
        Color progressColor = Theme("banner_content_progress_bar", "main_color", UiPalette.Primary);
        banner._progressImage = Picture("Ring", progressRoot, "ring", progressColor);
        banner._progressImage.type = Image.Type.Filled;
        banner._progressImage.fillMethod = Image.FillMethod.Radial360;
        banner._progressImage.fillOrigin = 2;
        banner._progressImage.fillClockwise = true;
        KitTemplates.Stretch(banner._progressImage.rectTransform);
        banner._progressCircleDynamic = KitTemplates.Stretch(KitTemplates.Node("EndCap", progressRoot));
        Image cap = Picture("Dot", banner._progressCircleDynamic, "circle", progressColor);
        Box(cap.rectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -9f), new Vector2(18f, 18f));
        banner._progressBarGraphics.Add(cap);
        banner._imageStar = Picture("StarImage", star, "icon_star", banner._starLocked);
        Box(banner._imageStar.rectTransform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(96f, 96f));

        banner._dateText = KitTemplates.Label(content, "", 58f, Theme("banner_title_text", "Label", UiPalette.Ink));
        RectTransform date = banner._dateText.rectTransform;
        date.anchorMin = new Vector2(0f, 0f);
        date.anchorMax = new Vector2(1f, 1f);
        date.offsetMin = new Vector2(40f + Ring + 32f, 0f);
        date.offsetMax = new Vector2(-340f, 0f);
        banner._dateText.alignment = TextAlignment.Left;
        // One line, sized down to the room the button leaves.
        banner._dateText.enableWordWrapping = false;
        banner._dateText.enableAutoSizing = true;
        banner._dateText.fontSizeMin = 32f;
        banner._dateText.fontSizeMax = 58f;
        // Texts read the same in a window mirrored for a right-to-left language.
        banner._dateText.sceneObject.Add<TransformArabicFixer>();

        banner._buttonImage = Picture("PlayButton", content, "button", Theme("banner_play_button", "button_color", UiPalette.Button));
        banner._buttonImage.type = Image.Type.Sliced;
        RectTransform button = Box(banner._buttonImage.rectTransform, new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(260f, 112f));
        button.pivot = new Vector2(1f, 0.5f);
        // The completed day's pill takes the button's place and width; the button's own picture is off then.
        RectTransform completed = KitTemplates.Stretch(KitTemplates.Node("CompletedBackground", button));
        Picture("Pill", completed, "pill", Theme("well", "segmented_controls_bg", UiPalette.Well)).type = Image.Type.Sliced;
        KitTemplates.Stretch((RectTransform)completed.GetChild(0));
        banner._completedDayBackground = completed.sceneObject;
        banner._buttonText = KitTemplates.Label(content, "", 50f, banner.ButtonTextDefault);
        // The label follows the button's centre, whatever width the layout gives the button.
        Box(banner._buttonText.rectTransform, new Vector2(1f, 0.5f), Vector2.zero, new Vector2(220f, 60f));
        banner._buttonText.transform.SetParent(button, false);
        Box(banner._buttonText.rectTransform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(220f, 60f));
        banner._buttonText.fontSizeMin = 32f;
        banner._buttonText.fontSizeMax = 50f;
        banner._buttonText.sceneObject.Add<TransformArabicFixer>();
        banner._buttonTextHeight = 60f;
        banner._buttonBackOffset = 56f;
        banner._minimalButtonSize = 144f;

        RectTransform extension = KitTemplates.Node("PlayButtonExtension", button);
        banner._playButtonExtension = extension.sceneObject.Add<DailyChallengePlayButton>();
        banner._playButtonExtension._parent = extension;
        banner._playButtonExtension._buttonText = banner._buttonText;
        return root.sceneObject;
    }

    // The card's width in the menu's column: at most 984 on a phone and a tablet held upright, 928 in each of the
    // two columns of a tablet held sideways; the height is the card's own.
    private static SerializedLayoutElementSettings ContentSize() => new()
    {
        _phoneValue = new LayoutElementSettings { preferredWidth = 984f, preferredHeight = Height },
        _tabletPortraitValue = new LayoutElementSettings { preferredWidth = 984f, preferredHeight = Height },
        _tabletLandscapeValue = new LayoutElementSettings { preferredWidth = 928f, preferredHeight = Height },
    };
}
