/*
 * Checks which node the pointer hits and which events its handlers hear. The hit tests build boxes
 * with Box and ask Top for the first node hit at a screen point. The event tests send presses,
 * moves, taps and touches through the scene or its backend, then compare the list a PointerLog on
 * the box has gathered, where order matters as much as content. The last test follows hover state
 * while screens are built and destroyed under a pointer that stays still.
 */
using Hostbridge.EventSystems;
using Hostbridge.UI;

namespace Hostbridge.Tests.UI;

// Screen points: the canvas centre is at (375, 667) and one canvas unit is two pixels.
public class PointerTests
{
    [Fact]
    public void The_topmost_graphic_takes_the_press_in_draw_order_across_sorting_orders()
    {
        using var scene = new UiScene();
        Image back = Box(scene, "back", scene.Root, 200f);
        Image front = Box(scene, "front", scene.Root, 100f);
        Vector2 centre = new(375f, 667f);

        Assert.Equal(front.sceneObject, Top(scene, centre));

        // The last sibling is drawn on top, so the larger box now covers the smaller one.
        back.transform.SetAsLastSibling();
        Assert.Equal(back.sceneObject, Top(scene, centre));

        var overlay = new SceneObject("overlay", typeof(RectTransform), typeof(Canvas), typeof(CanvasRaycaster));
        overlay.Get<Canvas>()!.sortingOrder = 5;
        Image above = Box(scene, "above", (RectTransform)overlay.transform, 50f);
        // Sorting order outranks the order within a canvas: at 10 the scene's canvas beats the
        // overlay's 5, at 0 it loses.
        scene.Canvas.sortingOrder = 10;
        Assert.Equal(back.sceneObject, Top(scene, centre));
        scene.Canvas.sortingOrder = 0;
        Assert.Equal(above.sceneObject, Top(scene, centre));
    }

    [Fact]
    public void Groups_that_do_not_block_raycasts_and_targets_switched_off_let_the_pointer_through()
    {
        using var scene = new UiScene();
        Image back = Box(scene, "back", scene.Root, 200f);
        Image front = Box(scene, "front", scene.Root, 100f);
        Vector2 centre = new(375f, 667f);

        // Three separate switches are tried on the front box. Each is put back before the next, so
        // a hit on the back box can be due to just one of them.
        front.raycastTarget = false;
        Assert.Equal(back.sceneObject, Top(scene, centre));

        front.raycastTarget = true;
        front.sceneObject.Add<CanvasGroup>().blocksRaycasts = false;
        Assert.Equal(back.sceneObject, Top(scene, centre));

        front.Get<CanvasGroup>()!.blocksRaycasts = true;
        front.enabled = false;
        Assert.Equal(back.sceneObject, Top(scene, centre));
    }

    [Theory]
    [InlineData(typeof(RectClip))]
    [InlineData(typeof(Mask))]
    public void Masked_content_takes_the_pointer_only_inside_the_mask(Type maskType)
    {
        using var scene = new UiScene();
        Image viewport = Box(scene, "viewport", scene.Root, 100f);
        viewport.sceneObject.Add(maskType);
        Image content = Box(scene, "content", (RectTransform)viewport.transform, 300f);

        // The viewport reaches 50 units, or 100 pixels, from the centre, and the content 300
        // pixels. The point at 90 is inside both; the one at 110 is inside the content alone and
        // must hit nothing.
        Assert.Equal(content.sceneObject, Top(scene, new Vector2(375f + 90f, 667f)));
        Assert.Null(Top(scene, new Vector2(375f + 110f, 667f)));
    }

    [Fact]
    public void A_canvas_without_a_raycaster_or_switched_off_takes_no_input()
    {
        using var scene = new UiScene();
        Image box = Box(scene, "box", scene.Root, 100f);
        Vector2 centre = new(375f, 667f);

        scene.Canvas.Get<CanvasRaycaster>()!.enabled = false;
        Assert.Null(Top(scene, centre));

        scene.Canvas.Get<CanvasRaycaster>()!.enabled = true;
        // A canvas on the box takes it out of the outer canvas's raycaster, so it cannot be hit
        // until it has a raycaster of its own.
        var nested = box.sceneObject.Add<Canvas>();
        Assert.Null(Top(scene, centre));
        box.sceneObject.Add<CanvasRaycaster>();
        Assert.Equal(box.sceneObject, Top(scene, centre));
        nested.enabled = false;
        Assert.Null(Top(scene, centre));
    }

    [Fact]
    public void A_graphic_with_an_empty_mesh_draws_nothing_but_takes_the_pointer()
    {
        using var scene = new UiScene();
        Box(scene, "back", scene.Root, 200f);
        var target = scene.Add<InvisibleTarget>("invisible");

        scene.Step();

        Assert.Equal(target.sceneObject, Top(scene, new Vector2(375f, 667f)));
        // The node is hit and yet absent from the drawn frame, so hit testing must go by the
        // rectangle and not by the mesh.
        Assert.DoesNotContain(scene.Frame.Items, i => i.Node == target.sceneObject);
    }

    [Fact]
    public void A_mirrored_node_takes_the_pointer_where_it_is_drawn()
    {
        using var scene = new UiScene();
        Image box = Box(scene, "box", scene.Root, 100f);
        // With its pivot on the left edge the box would reach 200 pixels to the right of the
        // centre. The negative scale flips it to the left side, so the point at -150 hits and the
        // one at +50 misses.
        box.rectTransform.pivot = new Vector2(0f, 0.5f);
        box.transform.localScale = new Vector3(-1f, 1f, 1f);

        Assert.Equal(box.sceneObject, Top(scene, new Vector2(375f - 150f, 667f)));
        Assert.Null(Top(scene, new Vector2(375f + 50f, 667f)));
    }

    [Fact]
    public void A_drag_sends_begin_drag_and_end_with_press_and_current_positions_after_the_threshold()
    {
        using var scene = new UiScene();
        Image box = Box(scene, "board", scene.Root, 200f);
        var log = box.sceneObject.Add<PointerLog>();

        scene.Pointer(new Vector2(375f, 667f), true);
        // A move of 5 pixels stays under the drag threshold and sends nothing; the next point, 25
        // pixels from the press, starts the drag.
        scene.Pointer(new Vector2(380f, 667f), true);
        scene.Pointer(new Vector2(400f, 667f), true);
        scene.Pointer(new Vector2(420f, 700f), true);
        // Holding still sends no further drag event.
        scene.Pointer(new Vector2(420f, 700f), true);
        // The release also moves the pointer, so a last drag comes before the up, and the end
        // follows the up.
        scene.Pointer(new Vector2(430f, 710f), false);

        Assert.Equal(
            new[]
            {
                "down (375, 667)", "begin (400, 667) from (375, 667)", "drag (400, 667) from (375, 667)",
                "drag (420, 700) from (375, 667)", "drag (430, 710) from (375, 667)", "up (430, 710)",
                "end (430, 710) from (375, 667)",
            },
            log.Events);
    }

    [Fact]
    public void A_press_and_release_without_a_drag_is_a_click_but_release_elsewhere_is_not()
    {
        using var scene = new UiScene();
        Image box = Box(scene, "button", scene.Root, 100f);
        var log = box.sceneObject.Add<PointerLog>();

        scene.Click(new Vector2(375f, 667f));
        scene.Pointer(new Vector2(375f, 667f), true);
        // This point is 325 pixels from the centre and outside the box, which reaches 100, yet the
        // pressed box still hears the drag, the up and the end.
        scene.Pointer(new Vector2(700f, 667f), false);

        // Moved past the threshold and let go in one frame: a drag, not a click.
        Assert.Equal(
            new[]
            {
                "down (375, 667)", "up (375, 667)", "click", "down (375, 667)", "begin (700, 667) from (375, 667)",
                "drag (700, 667) from (375, 667)", "up (700, 667)", "end (700, 667) from (375, 667)",
            },
            log.Events);
    }

    // A touchpad tap goes down and up between two frames; a quick double click lets go and presses again.
    [Fact]
    public void A_tap_within_one_frame_clicks_and_a_release_and_press_within_one_frame_click_twice()
    {
        using var scene = new UiScene();
        Image box = Box(scene, "button", scene.Root, 100f);
        var log = box.sceneObject.Add<PointerLog>();
        Vector2 centre = new(375f, 667f);

        // Both button changes arrive in the same frame. Comparing the button's state from frame to
        // frame would show no press at all, so the changes have to be handled one by one.
        scene.Backend.QueueInput(s =>
        {
            s.SetPointer(centre);
            s.SetButton(0, true);
            s.SetButton(0, false);
        });
        scene.Step();
        Assert.Equal(new[] { "down (375, 667)", "up (375, 667)", "click" }, log.Events);

        log.Events.Clear();
        scene.Pointer(centre, true);
        // The button is down before and after this frame, so the first click shows up only if the
        // release in between is seen. The last release then completes the second click.
        scene.Backend.QueueInput(s =>
        {
            s.SetButton(0, false);
            s.SetButton(0, true);
        });
        scene.Step();
        scene.Pointer(centre, false);
        Assert.Equal(new[] { "down (375, 667)", "up (375, 667)", "click", "down (375, 667)", "up (375, 667)", "click" }, log.Events);
    }

    [Fact]
    public void Touches_drive_the_pointer_and_only_the_first_counts_with_multi_touch_off()
    {
        using var scene = new UiScene();
        Image box = Box(scene, "box", scene.Root, 100f);
        var log = box.sceneObject.Add<PointerLog>();
        scene.Engine.Input.MultiTouchEnabled = false;

        scene.Backend.QueueInput(s =>
        {
            s.AddTouch(new Touch { fingerId = 0, position = new Vector2(375f, 667f), phase = TouchPhase.Began });
            // The second finger goes down in the same frame, inside the box. With multi-touch off
            // it must add no second down at (380, 667).
            s.AddTouch(new Touch { fingerId = 1, position = new Vector2(380f, 667f), phase = TouchPhase.Began });
        });
        scene.Step();
        scene.Backend.QueueInput(s => s.AddTouch(new Touch { fingerId = 0, position = new Vector2(375f, 667f), phase = TouchPhase.Ended }));
        scene.Step();

        Assert.Equal(new[] { "down (375, 667)", "up (375, 667)", "click" }, log.Events);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_game_goes_on()
    {
        using var scene = new UiScene();
        Image box = Box(scene, "box", scene.Root, 100f);
        var button = box.sceneObject.Add<Button>();
        int clicks = 0;
        // The throwing listener is added before the counting one, so a count of 1 shows that the
        // remaining listeners still run.
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.onClick.AddListener(() => clicks++);

        scene.Click(new Vector2(375f, 667f));

        Assert.Equal(1, clicks);
        Assert.Contains(scene.Errors, e => e.Contains("boom"));
    }

    /// <summary>
    /// Five screens are built and destroyed in turn under the same point. The hovered list must
    /// name just the current button and its parents, and screens already destroyed must not be kept
    /// in memory by it.
    /// </summary>
    [Fact]
    public void Screens_destroyed_under_a_resting_pointer_are_not_kept_hovered_and_the_new_screen_hears_its_entries()
    {
        using var scene = new UiScene();
        Vector2 centre = new(375f, 667f);
        Hover? last = null;
        var destroyed = new List<WeakReference>();
        for (int screen = 0; screen < 5; screen++)
        {
            // A screen's tree under the canvas, as each level's win screen is built and then destroyed.
            RectTransform root = scene.Node($"screen {screen}");
            Image button = Box(scene, $"button {screen}", root, 100f);
            Hover hover = button.sceneObject.Add<Hover>();
            scene.Pointer(centre, held: false);
            Assert.Equal(1, hover.Entered);
            // Ordinal sorting puts the capital C of Canvas before the lower-case names, so the
            // comparison does not depend on the order in the hovered list.
            Assert.Equal(new[] { "Canvas", $"button {screen}", $"screen {screen}" }, hover.Data!.hovered.Select(n => n.name).Order(StringComparer.Ordinal));

            last = hover;
            // A weak reference lets the test watch the screen's root without keeping it alive
            // itself.
            destroyed.Add(new WeakReference(root.sceneObject));
            EngineObject.Destroy(root.sceneObject);
            scene.Step();
        }

        // The pointer rests over nothing now: the last screen's tree is let go, and the canvas hears its exit.
        scene.Pointer(centre, held: false);
        // The event object kept since the enter is read again here, so this checks that its list
        // was emptied later. The destroyed handler itself hears no exit.
        Assert.Empty(last!.Data!.hovered);
        Assert.Equal(0, last.Exited);

        // The last screen may still be held by this method's own locals in a debug build.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection picks up objects that became free once the finalizers had run.
        GC.Collect();
        Assert.DoesNotContain(destroyed.SkipLast(1), w => w.IsAlive);
    }

    /// <summary>
    /// The size is in canvas units, so a box of 100 covers 200 pixels on the screen.
    /// </summary>
    internal static Image Box(UiScene scene, string name, RectTransform parent, float size)
    {
        var image = scene.Add<Image>(name, parent);
        image.rectTransform.sizeDelta = new Vector2(size, size);
        return image;
    }

    internal static SceneObject? Top(UiScene scene, Vector2 point)
    {
        // Canvases are brought up to date first, so changes made since the last frame count
        // without a step. The topmost hit comes first in the list; null means that nothing was
        // hit.
        Canvas.ForceUpdateCanvases();
        var hits = new List<HitResult>();
        UISystem.Of(scene.Engine).RaycastAll(point, hits);
        return hits.Count > 0 ? hits[0].sceneObject : null;
    }

    /// <summary>
    /// Counts its enters and exits and keeps the event object from the last enter, so the test can
    /// look at its hovered list afterwards.
    /// </summary>
    private sealed class Hover : SceneBehaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public int Entered { get; private set; }

        public int Exited { get; private set; }

        public PointerEvent? Data { get; private set; }

        public void OnPointerEnter(PointerEvent e) => (Entered, Data) = (Entered + 1, e);

        public void OnPointerExit(PointerEvent e) => Exited++;
    }

    private sealed class InvisibleTarget : Graphic
    {
        protected override void OnPopulateMesh(MeshBuilder vh) => vh.Clear();
    }

    /// <summary>
    /// Writes a line for each event as it arrives, so later changes to the event object do not
    /// alter the log. Down and up show the current position; the drag events add the point of the
    /// press.
    /// </summary>
    private sealed class PointerLog : SceneBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = new();

        public void OnPointerDown(PointerEvent e) => Events.Add($"down {P(e.position)}");

        public void OnPointerUp(PointerEvent e) => Events.Add($"up {P(e.position)}");

        public void OnPointerClick(PointerEvent e) => Events.Add("click");

        public void OnBeginDrag(PointerEvent e) => Events.Add($"begin {P(e.position)} from {P(e.pressPosition)}");

        public void OnDrag(PointerEvent e) => Events.Add($"drag {P(e.position)} from {P(e.pressPosition)}");

        public void OnEndDrag(PointerEvent e) => Events.Add($"end {P(e.position)} from {P(e.pressPosition)}");

        /// <summary>
        /// Rounds to whole pixels in the invariant culture, so the text is the same whatever the
        /// machine's regional settings.
        /// </summary>
        private static string P(Vector2 v) => FormattableString.Invariant($"({v.x:0}, {v.y:0})");
    }
}
