using Hostbridge;
using Hostbridge.UI;
using Talvonar.Awards;
using Talvonar.Ui;
using TalvUI.Wrappers;
using static DailyChallenge.DailyChallengeViewNodes;

namespace DailyChallenge;

/// <summary>
/// Turns a trophy image of a template into a month's cup picture: the placeholder (the plain cup, so a month
/// without a picture still shows a cup), the loader sweeping along its foot and the offline icon are its children.
/// </summary>
internal static class DailyChallengeCupImageTemplate
{
    public static DailyChallengeCupImage Add(Image picture, AwardResourceType resourceType)
    {
        var view = picture.sceneObject.Add<DailyChallengeCupImage>();
        view._resourceType = resourceType;
        view._image = picture;
        float side = picture.rectTransform.sizeDelta.x;

        Image placeholder = Image("Placeholder", picture.rectTransform, DailyThemeColorKey.cup_locked, "icon_trophy");
        placeholder.rectTransform.Stretch();
        RectTransform track = KitTemplates.Node("LoaderTrack", placeholder.rectTransform, typeof(Image), typeof(Mask))
            .Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, side * 0.04f), new Vector2(side * 0.6f, Math.Max(4f, side * 0.04f)));
        Image trackFace = track.Get<Image>()!;
        (trackFace.color, trackFace.raycastTarget) = (new Color(1f, 1f, 1f, 0.01f), false);
        track.Get<Mask>()!.showMaskGraphic = false;
        Image loader = Image("Loader", track, DailyThemeColorKey.dc_calendar_placeholder_loading);
        loader.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.zero, new Vector2(side * 0.2f, track.sizeDelta.y));
        Image offline = Image("Offline", placeholder.rectTransform, DailyThemeColorKey.dc_calendar_placeholder_offline_icon, "icon_offline");
        offline.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(side * 0.3f, side * 0.3f));
        offline.sceneObject.SetActive(false);
        placeholder.sceneObject.SetActive(false);

        (view._cupPlaceholder, view._cupPlaceholderLoader, view._offlineIcon) = (placeholder, loader, offline);
        // Nothing of the picture shows until a picture arrives; the placeholder stands in meanwhile.
        (picture.sprite, picture.enabled) = (null, false);
        return view;
    }
}
