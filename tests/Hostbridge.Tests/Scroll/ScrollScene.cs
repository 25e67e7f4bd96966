using Hostbridge.Tests.UI;
using Hostbridge.UI;

namespace Hostbridge.Tests.Scroll;

/// <summary>
/// Scroll views on the UI test scene (one canvas unit is two screen pixels, the canvas centre at
/// (375, 667) on screen), and drags made of one frame per pointer position.
/// </summary>
public static class ScrollScene
{
    /// <summary>A 200 × 200 view at the canvas centre (or at the top left of a parent) with content of the given size, its top-left corner on the view's.</summary>
    public static T View<T>(UiScene scene, Vector2 contentSize, RectTransform? parent = null, string name = "view")
        where T : ScrollRect
    {
        RectTransform view = scene.Node(name, parent, typeof(Image), typeof(T));
        view.sizeDelta = new Vector2(200f, 200f);
        if (parent is not null)
        {
            view.anchorMin = view.anchorMax = view.pivot = new Vector2(0f, 1f);
            view.anchoredPosition = Vector2.zero;
        }

        RectTransform content = scene.Node(name + " content", view);
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(0f, 1f);
        content.pivot = new Vector2(0f, 1f);
        content.sizeDelta = contentSize;
        var scroll = view.Get<T>()!;
        scroll.content = content;
        scene.Step();
        return scroll;
    }

    /// <summary>Presses at a screen point, moves through the points one frame each, and lets go.</summary>
    public static void Drag(UiScene scene, Vector2 from, params Vector2[] through)
    {
        scene.Pointer(from, true);
        foreach (Vector2 p in through)
        {
            scene.Pointer(p, true);
        }

        scene.Pointer(through[^1], false);
    }
}
