using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using TalvUI.Wrappers;

namespace Talvonar.Ui;

/// <summary>
/// The menu banner card in the game's look: a white rounded card on a soft shadow, a teal icon disc, a bold
/// title and a fainter line; a derived banner of the module is put on its root.
/// </summary>
internal static class BannerTemplates
{
    public const float Width = 960f;
    public const float Height = 200f;

    public static ViewTemplate Card<TBanner>(string name)
        where TBanner : BaseBanner<BannerCardView> => new(name, () =>
    {
        var root = KitTemplates.Node(name, null, typeof(CanvasGroup), typeof(TBanner));
        root.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(Width, Height));
        KitTemplates.Image("Shadow", root, KitPalette.Shadow, "shadow_soft").rectTransform.Stretch(-24f).anchoredPosition = new Vector2(0f, -8f);
        var card = KitTemplates.Image("Card", root, KitPalette.Surface, "panel_card");
        card.rectTransform.Stretch();
        var view = card.sceneObject.Add<BannerCardView>();
        var disc = KitTemplates.Image("IconDisc", card.transform, KitPalette.Primary, "circle");
        disc.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(120f, 120f));
        view.Icon = KitTemplates.Image("Icon", disc.transform, KitPalette.Surface, "icon_trophy");
        view.Icon.rectTransform.Stretch(24f);
        view.Title = KitTemplates.Text("Title", card.transform, 52f, KitPalette.Ink, TextAlignment.BottomLeft);
        view.Title.fontStyle = TextStyles.Bold;
        view.Title.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(190f, 4f), new Vector2(720f, 64f));
        view.Subtitle = KitTemplates.Text("Subtitle", card.transform, 40f, KitPalette.Ink3, TextAlignment.TopLeft);
        view.Subtitle.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 1f), new Vector2(190f, -4f), new Vector2(720f, 56f));
        var loading = KitTemplates.Image("Loading", card.transform, KitPalette.Primary, "loader");
        loading.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-48f, 0f), new Vector2(72f, 72f));
        view.LoadingObject = loading.sceneObject;
        loading.sceneObject.SetActive(false);
        var banner = root.Get<TBanner>()!;
        banner.CanvasGroup = root.Get<CanvasGroup>();
        banner.BannerView = view;
        return root.sceneObject;
    });
}
