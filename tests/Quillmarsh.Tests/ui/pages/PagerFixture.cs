using Hostbridge;
using Hostbridge.UI;
using TalvUI.Wrappers;

namespace Quillmarsh.Tests.Ui.Pages;

/// <summary>
/// What the list scenes share: a sideways pager as wide as the 1080 canvas at the screen's centre, and a finger
/// at screen pixels (y upward), one frame a move.
/// </summary>
internal static class PagerFixture
{
    /// <summary>
    /// The clear, clipped pager viewport (its own <paramref name="components"/> made with it) and the pages node
    /// it scrolls sideways, clamped and without inertia.
    /// </summary>
    public static (RectTransform Viewport, RectTransform Pages, ScrollRect Scroll) Pager(Transform? parent, float height, params Type[] components)
    {
        RectTransform viewport = KitTemplates.Node("Pager", parent, [typeof(Image), typeof(RectClip), .. components]);
        viewport.Get<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        viewport.anchorMin = viewport.anchorMax = new Vector2(0.5f, 0.5f);
        viewport.sizeDelta = new Vector2(1080f, height);
        RectTransform pages = KitTemplates.Node("Pages", viewport);
        pages.anchorMin = Vector2.zero;
        pages.anchorMax = new Vector2(0f, 1f);
        pages.pivot = new Vector2(0f, 0.5f);
        pages.sizeDelta = Vector2.zero;
        var scroll = viewport.sceneObject.Add<ScrollRect>();
        scroll.content = pages;
        scroll.vertical = false;
        scroll.inertia = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        return (viewport, pages, scroll);
    }

    public static void Pointer(HeadlessGame game, float x, float y, bool held)
    {
        game.Backend.QueueInput(s =>
        {
            s.SetPointer(new Vector2(x, y));
            s.SetButton(0, held);
        });
        game.Step();
    }

    /// <summary>Presses at the screen's centre, moves through the points (relative to it) and, when asked, lets go at the last.</summary>
    public static void Drag(HeadlessGame game, bool release, (float X, float Y)[] moves)
    {
        Pointer(game, 540f, 960f, true);
        foreach ((float x, float y) in moves)
        {
            Pointer(game, 540f + x, 960f + y, true);
        }

        if (release)
        {
            Pointer(game, 540f + moves[^1].X, 960f + moves[^1].Y, false);
        }
    }
}
