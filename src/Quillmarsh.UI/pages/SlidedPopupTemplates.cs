using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh;
using TalvUI.Wrappers;

namespace Talvonar.Ui;

/// <summary>
/// The paged popup in the game's look: a rounded card in the theme's popup colour on the warm blackout, pages
/// sliding in a masked strip, teal dots for the current page and a teal pill button whose two texts ("next" on
/// every page but the last, "OK" there) come from the owner's localisation keys.
/// </summary>
public static class SlidedPopupTemplates
{
    public const float CardWidth = 900f;
    public const float CardHeight = 1320f;
    public const float PageWidth = 820f;
    public const float PageHeight = 900f;

    public static readonly ViewTemplate Dot = new("SlidedPopupDot", () => DotImage("Dot", null, KitPalette.Ink4, 22f).sceneObject);

    /// <summary>A page: a teal disc with an icon, a bold title and a text under it.</summary>
    public static ViewTemplate Page(string name, string icon, string title, string text, float width = PageWidth) => new(name, () =>
    {
        var root = KitTemplates.Node(name, null);
        root.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.zero, new Vector2(width, PageHeight));
        var disc = KitTemplates.Image("Disc", root, KitPalette.Primary, "circle");
        disc.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(320f, 320f));
        KitTemplates.Image("Icon", disc.transform, KitPalette.Surface, icon).rectTransform.Stretch(72f);
        var heading = KitTemplates.Text("Title", root, 64f, KitPalette.Ink);
        heading.fontStyle = TextStyles.Bold;
        heading.text = title;
        heading.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -440f), new Vector2(width - 80f, 90f));
        var body = KitTemplates.Text("Text", root, 44f, KitPalette.Ink2, TextAlignment.Top);
        body.text = text;
        body.enableWordWrapping = true;
        body.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -550f), new Vector2(width - 80f, 320f));
        return root.sceneObject;
    });

    /// <summary>The popup frame with the paged popup <typeparamref name="TPopup"/> on its root.</summary>
    public static ViewTemplate Popup<TPopup, TSettings>(string name, string nextKey, string okKey)
        where TPopup : SlidedPopUpVc<TSettings>
        where TSettings : PagesSettings => new(name, () =>
    {
        var root = KitTemplates.Node(name, null, typeof(Image), typeof(TPopup)).Stretch();
        root.Get<Image>()!.color = KitPalette.Blackout;
        var popup = root.Get<TPopup>()!;
        var shadow = KitTemplates.Image("Shadow", root, KitPalette.Shadow, "shadow_soft").rectTransform;
        shadow.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -16f), new Vector2(CardWidth + 96f, CardHeight + 96f));
        var card = KitTemplates.Image("Card", root, ThemeColors.Get("popup_background", KitPalette.Surface), "panel_popup").rectTransform;
        card.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(CardWidth, CardHeight));

        (RectTransform viewport, RectTransform strip) = PageStrip(card, "Strip", new Vector2(PageWidth, PageHeight));
        viewport.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(PageWidth, PageHeight));
        RectTransform dots = DotRow(card, 250f, CardWidth);
        var active = DotImage("ActiveDot", dots, KitPalette.Primary, 26f);

        var button = KitTemplates.Image("ActionButton", card, KitPalette.Primary, "button");
        button.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 64f), new Vector2(CardWidth - 120f, 144f));
        var next = Label(button.transform, "Next", nextKey);
        var ok = Label(button.transform, "OK", okKey);

        popup.ActiveButton = button.sceneObject.Add<Button>();
        popup.ActiveButtonNextText = next;
        popup.ActiveButtonOkText = ok;
        popup.SlidesContentLayoutRectTransform = strip;
        popup.DragListener = viewport.Get<DragListener>();
        popup.PageActiveDot = active.transform;
        popup.NotActiveDots = [DotImage("Dot", dots, KitPalette.Ink4, 22f).sceneObject];
        popup.DotTemplate = Dot;
        return root.sceneObject;
    });

    /// <summary>
    /// The swiping viewport, clipped and clear, with the strip the pages sit in side by side, sized to one page;
    /// the caller places the viewport.
    /// </summary>
    public static (RectTransform Viewport, RectTransform Strip) PageStrip(RectTransform card, string stripName, Vector2 pageSize)
    {
        RectTransform viewport = KitTemplates.Node("Viewport", card, typeof(Image), typeof(RectClip), typeof(ScrollRect), typeof(DragListener));
        viewport.Get<Image>()!.color = Color.clear;
        RectTransform strip = KitTemplates.Node(stripName, viewport, typeof(HorizontalLayoutGroup));
        strip.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.zero, pageSize);
        Loose(strip.Get<HorizontalLayoutGroup>()!);
        var scroll = viewport.Get<ScrollRect>()!;
        scroll.content = strip;
        scroll.viewport = viewport;
        scroll.vertical = false;
        scroll.inertia = false;
        scroll.movementType = ScrollRect.MovementType.Unrestricted;
        // Pages turn by a swipe or a button; the wheel would leave one half turned.
        scroll.scrollSensitivity = 0f;
        return (viewport, strip);
    }

    /// <summary>The row of page dots, centred <paramref name="bottom"/> above the card's bottom edge.</summary>
    public static RectTransform DotRow(RectTransform card, float bottom, float width)
    {
        RectTransform dots = KitTemplates.Node("Dots", card, typeof(HorizontalLayoutGroup));
        dots.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, bottom), new Vector2(width, 40f));
        var row = dots.Get<HorizontalLayoutGroup>()!;
        Loose(row);
        row.childAlignment = BoxAlignment.MiddleCenter;
        row.spacing = 20f;
        return dots;
    }

    // The pages and the dots keep their own sizes.
    private static void Loose(HorizontalLayoutGroup row)
    {
        row.childControlWidth = false;
        row.childControlHeight = false;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
    }

    private static Image DotImage(string name, Transform? parent, Color color, float size)
    {
        var dot = KitTemplates.Image(name, parent, color, "circle");
        dot.rectTransform.sizeDelta = new Vector2(size, size);
        return dot;
    }

    private static SceneObject Label(Transform parent, string name, string key)
    {
        var label = KitTemplates.Text(name, parent, 52f, KitPalette.Surface);
        label.fontStyle = TextStyles.Bold;
        label.rectTransform.Stretch();
        var text = KitTemplates.Localized(label);
        text.Key = key;
        // The label's font component already flips it back inside a mirrored window.
        text.NeedArabicScaleInverse = false;
        return label.sceneObject;
    }
}
