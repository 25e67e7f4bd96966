/*
 * Builds a leaderboards window as a node tree in code, hands the timer label to the view, and adds
 * a play button only when the window is not modal.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh;
using Talvonar.Ui;

namespace Talvonar.Tournaments.UI;

public static partial class TournamentsWindowTemplates
{
    private static SceneObject BuildLeaderboards<T>(string name, bool isModal)
        where T : TournamentsLeaderboardsScreenView
    {
        (RectTransform root, RectTransform safe, T view) = Window<T>(name);
        Header(safe, view, isModal);
        GlyphmeshText timer = KitNodes.Text("Timer", safe, 15f * Unit, ThemeColors.Get("tn_description", UiPalette.Ink2));
        // Anchor and pivot are both top centre, so the negative y moves the label down: its top
        // edge lies 6 * Unit less than HeaderHeight below the safe area's top.
        timer.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -HeaderHeight + 6f * Unit), new Vector2(300f * Unit, 20f * Unit));
        view._timerText = timer;
        if (!isModal)
        {
            PlayButton(safe, view);
        }

        return root.sceneObject;
    }
}
