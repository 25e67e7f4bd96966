using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Talvonar.Stats;

/// <summary>What the statistics popups share: the blackout, the card over it, fitted to low windows, and their grow-and-fade animation.</summary>
internal static class StatsPopupTemplates
{
    public static RectTransform Card(RectTransform root, SceneBehaviour popup, float width, float height)
    {
        Image blackout = StatsLook.Image("Blackout", root, Talvonar.Themes.ThemeManager.GetColorStatic("modal_blackout_full", out Color color) ? color : UiPalette.BlackoutFull);
        blackout.rectTransform.Stretch();
        // The frame's width is set for the canvas when the popup is made; shadow and surface follow it.
        RectTransform fit = StatsLook.Rect("Fit", root).Stretch();
        RectTransform card = StatsLook.Rect("Card", fit);
        fit.sceneObject.Add<StatsPopupFit>()._card = card;
        card.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(width, height));
        Image shadow = StatsLook.Image("Shadow", card, UiPalette.Shadow, "shadow_soft");
        shadow.rectTransform.Stretch(-48f);
        shadow.rectTransform.anchoredPosition = new Vector2(0f, -16f);
        shadow.raycastTarget = false;
        Image surface = StatsLook.Image("Surface", card, StatsLook.Of(StatsThemeColorsKey.stats_bg_second, StatsKitColors.BackgroundSecond), "panel_popup");
        surface.rectTransform.Stretch();
        TalvPopupAnimation animation = popup.sceneObject.Add<TalvPopupAnimation>();
        animation._back = blackout;
        animation._content = card.sceneObject.Add<CanvasGroup>();
        return card;
    }
}
