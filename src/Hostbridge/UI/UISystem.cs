/*
 * Keeps the registered canvases, cameras, sprite renderers and fading graphics, and works through
 * them in the engine's phases. Layout steps the fades and sizes the root canvases, then runs the
 * layout pass and size reports only if the engine's change count has moved. Drawing and hit
 * testing share one path: CollectRoots picks and sorts the roots, Walk sets up what a root
 * inherits, Visit goes down the hierarchy and VisitGraphic draws or probes. The root lists, draw
 * counter and probe fields are shared scratch state that a pass sets up again before it walks.
 */
using Hostbridge.EventSystems;
using Hostbridge.Rendering;

namespace Hostbridge.UI;

/// <summary>
/// The engine's UI step, made for an engine when its first canvas, camera or sprite renderer appears.
/// Each frame: pointer events in the input step; cross-fades, canvas sizes, layout and rectangle-size
/// callbacks in the layout step; the draw list in the render step. Canvases and sprite renderers are drawn
/// in sorting order (overlay canvases last); inside a canvas, in hierarchy order. The canvases of a camera
/// with a target texture, and the sprites when the main camera has one, go into that texture instead.
/// </summary>
internal sealed class UISystem
{
    private static readonly Comparison<DrawRoot> RootOrder = CompareRoots;

    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<SpriteDrawer> _renderers = new();
    private readonly List<Graphic> _fading = new();
    private readonly List<DrawRoot> _roots = new();
    /// <summary>
    /// Kept apart from _roots so that drawing into a camera's texture does not refill the list used
    /// for the screen.
    /// </summary>
    private readonly List<DrawRoot> _cameraRoots = new();
    private readonly List<HitResult> _hits = new();
    /// <summary>
    /// Numbers canvases and sprite renderers from one sequence, which CompareRoots uses as its last
    /// tie-break. A component that is removed and added again gets a new, higher number and so
    /// moves above its equals.
    /// </summary>
    private int _registrations;
    private int _drawCounter;
    /// <summary>
    /// The layout change count read just before the last pass; -1 stands for no pass yet.
    /// </summary>
    private long _laidOutAt = -1;
    private Vector2 _probePoint;
    /// <summary>
    /// Where VisitGraphic puts its hits; RaycastAll sets it before its walk and clears it
    /// afterwards.
    /// </summary>
    private List<HitResult>? _probeResults;

    private UISystem(Engine engine)
    {
        _engine = engine;
        Pointers = new PointerInput(this, engine);
        engine.AddSystem(FramePhase.Input, Pointers.Process);
        engine.AddSystem(FramePhase.Layout, OnLayout);
        engine.AddSystem(FramePhase.Render, OnRender);
    }

    public static UISystem Of(Engine engine) => EngineLocal<UISystem>.Of(engine, static e => new UISystem(e));

    public PointerInput Pointers { get; }

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Enabled event systems, the latest last.</summary>
    public List<EventSystem> EventSystems { get; } = new();

    /// <summary>
    /// Read from the backend on each access, so a resized window counts from the next use.
    /// </summary>
    public Rect Screen => new(0f, 0f, _engine.Backend.ScreenWidth, _engine.Backend.ScreenHeight);

    public void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            canvas.RegistrationIndex = ++_registrations;
            _canvases.Add(canvas);
        }
    }

    public void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    public void AddCamera(Camera camera)
    {
        if (_cameras.Contains(camera))
        {
            return;
        }

        // Steps back past cameras of greater depth, so the list runs from low to high depth and
        // equal depths keep the order of adding. With depths 0, 1, 1 in the list, a new camera of
        // depth 0 goes in at index 1. The place is chosen from the depth at the time of this call.
        int at = _cameras.Count;
        while (at > 0 && _cameras[at - 1].depth > camera.depth)
        {
            at--;
        }

        _cameras.Insert(at, camera);
    }

    public void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    public void AddRenderer(SpriteDrawer renderer)
    {
        if (!_renderers.Contains(renderer))
        {
            renderer.RegistrationIndex = ++_registrations;
            _renderers.Add(renderer);
        }
    }

    public void RemoveRenderer(SpriteDrawer renderer) => _renderers.Remove(renderer);

    public void AddFade(Graphic graphic)
    {
        if (!_fading.Contains(graphic))
        {
            _fading.Add(graphic);
        }
    }

    private void OnLayout()
    {
        // Runs backwards so that RemoveAt does not make the loop skip an entry. The destroyed test
        // comes first, which keeps StepFade from running on a destroyed graphic.
        for (int i = _fading.Count - 1; i >= 0; i--)
        {
            if (_fading[i].IsDestroyed || !_fading[i].StepFade(_engine.Clock.frameDelta, _engine.Clock.unscaledFrameDelta))
            {
                _fading.RemoveAt(i);
            }
        }

        UpdateLayout();
    }

    /// <summary>
    /// Sizes the root canvases, lays every canvas out and reports rectangles that changed size; nothing more
    /// when nothing layout reads changed since a pass that itself changed nothing.
    /// </summary>
    public void UpdateLayout()
    {
        // Roots are sized before the count is read, so a change made by the sizing is laid out in
        // this same call.
        UpdateRoots();
        // The count is taken before the pass runs. If it is 7 here and a size callback raises it
        // to 8, _laidOutAt holds 7 and the next call runs again; if nothing raises it, the next
        // call returns early.
        long changes = _engine.LayoutChanges;
        if (changes == _laidOutAt)
        {
            return;
        }

        // What the pass or a size report changes is laid out again next frame, as when every frame ran it.
        _laidOutAt = changes;
        for (int i = 0; i < _canvases.Count; i++)
        {
            if (_canvases[i].isRootCanvas && _canvases[i].transform is RectTransform rt)
            {
                LayoutPass.Run(rt);
            }
        }

        // Reports wait until every root has been laid out, so a callback sees finished rectangles
        // in the other canvases too. The index loop reads Count again on each turn, so a callback
        // may add or remove a canvas without an enumeration error.
        for (int i = 0; i < _canvases.Count; i++)
        {
            if (_canvases[i].isRootCanvas && _canvases[i].transform is RectTransform rt)
            {
                ReportDimensionChanges(rt);
            }
        }
    }

    /// <summary>Gives each root canvas the screen's size in its units and places it for its render mode.</summary>
    public void UpdateRoots()
    {
        float w = _engine.Backend.ScreenWidth, h = _engine.Backend.ScreenHeight;
        for (int i = 0; i < _canvases.Count; i++)
        {
            Canvas canvas = _canvases[i];
            if (!canvas.isRootCanvas || canvas.transform is not RectTransform rt)
            {
                continue;
            }

            // A canvas drawn into a texture is sized to the texture.
            (float cw, float ch) = canvas is { renderMode: RenderMode.ScreenSpaceCamera, worldCamera: { HasTarget: true } target }
                ? (target.pixelWidth, target.pixelHeight)
                : (w, h);
            CanvasScaler? scaler = canvas.Get<CanvasScaler>();
            // An active scaler overwrites the canvas's scale before the size is worked out from
            // it; without one the canvas keeps the scaleFactor it has.
            if (scaler is { isActiveAndEnabled: true })
            {
                canvas.scaleFactor = scaler.ScaleFor(cw, ch);
                canvas.referencePixelsPerUnit = scaler.referencePixelsPerUnit;
            }

            float scale = canvas.scaleFactor;
            // Pixels divided by scale give canvas units: 1920 by 1080 pixels at scale 1.5 make a
            // canvas of 1280 by 720.
            var size = new Vector2(cw / scale, ch / scale);
            switch (canvas.renderMode)
            {
                // Without a world camera this guard fails and the canvas takes the default branch,
                // placed in pixels like an overlay. WorldToScreen falls back in the same way, so
                // the two must change together.
                case RenderMode.ScreenSpaceCamera when canvas.worldCamera is { } camera:
                    Vector3 eye = camera.transform.position;
                    // The full view height at the plane, divided by its height in pixels, is the
                    // world size of one pixel. A half height of 5 over 1000 pixels gives 0.01, and
                    // a canvas scale of 2 then drives the root at 0.02. The lower bound of 1
                    // avoids dividing by a zero height.
                    float unitsPerPixel = 2f * camera.HalfHeightAt(canvas.planeDistance) / Math.Max(1f, ch);
                    rt.DriveRoot(size, new Vector3(eye.x, eye.y, eye.z + canvas.planeDistance), scale * unitsPerPixel);
                    break;
                // A world canvas keeps its own size and place; only the scaler values above reach
                // it.
                case RenderMode.WorldSpace:
                    break;
                default:
                    // World units are pixels here, so the root sits at the middle of the screen.
                    rt.DriveRoot(size, new Vector3(w * 0.5f, h * 0.5f, 0f), scale);
                    break;
            }
        }
    }

    public static void ReportDimensionChanges(RectTransform node)
    {
        // An inactive branch keeps its old ReportedSize, so a size changed while it was inactive
        // is reported on the first pass after it becomes active.
        if (!node.sceneObject.activeInTree)
        {
            return;
        }

        Vector2 size = node.Size;
        Vector2 last = node.ReportedSize;
        // Stored before the callbacks run, so a resize made inside a callback is compared with
        // this size on the next pass.
        node.ReportedSize = size;
        // NaN marks a node whose size was not recorded before: its first visit stores the size and
        // calls nobody. The small tolerance keeps rounding noise from counting as a change.
        if (!float.IsNaN(last.x) && (MathF.Abs(last.x - size.x) > 1e-4f || MathF.Abs(last.y - size.y) > 1e-4f))
        {
            IReadOnlyList<Component> components = node.sceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is UIElement { isActiveAndEnabled: true } ui)
                {
                    Guard(ui, static u => u.CallDimensionsChange());
                }
            }
        }

        for (int i = 0; i < node.childCount; i++)
        {
            if (node.GetChild(i) is RectTransform child)
            {
                ReportDimensionChanges(child);
            }
        }
    }

    private void OnRender()
    {
        DrawList list = _engine.DrawList;
        Camera? background = null;
        // The list is sorted by depth and read from the end, so the last assignment wins and the
        // clear colour comes from the lowest camera without a target texture.
        for (int i = _cameras.Count - 1; i >= 0; i--)
        {
            // Enabled cameras with a target texture keep it live; the texture is ready before the screen shows it.
            if (_cameras[i].HasTarget)
            {
                _cameras[i].DrawIntoTarget(this);
            }
            else
            {
                background = _cameras[i];
            }
        }

        if (background is not null)
        {
            Color c = background.backgroundColor;
            // The background's own alpha is replaced by 1. With no such camera the list's clear
            // colour is left as it was.
            list.ClearColor = new Color(c.r, c.g, c.b, 1f);
        }

        // The cameras drawn above advanced the counter, so it restarts to number the screen's
        // graphics from 0.
        _drawCounter = 0;
        CollectRoots(_roots, null);
        Draw(_roots, list, Screen, null);
    }

    /// <summary>Puts what a camera with a target texture sees into a list: its canvases and every sprite, in sorting order.</summary>
    public void DrawCamera(Camera camera, DrawList list)
    {
        _drawCounter = 0;
        CollectRoots(_cameraRoots, camera);
        Draw(_cameraRoots, list, new Rect(0f, 0f, camera.pixelWidth, camera.pixelHeight), camera);
    }

    /// <summary>
    /// Sprites are seen through the given camera, or through the main camera when drawing the
    /// screen. With neither they are skipped, while canvases are still drawn.
    /// </summary>
    private void Draw(List<DrawRoot> roots, DrawList list, Rect screen, Camera? camera)
    {
        foreach (DrawRoot root in roots)
        {
            if (root.Canvas is { } canvas)
            {
                Walk(canvas, screen, list);
            }
            else if (root.Renderer is { } renderer && (camera ?? Camera.main) is { } eye)
            {
                DrawSprite(renderer, eye, list, screen);
            }
        }
    }

    /// <summary>The roots drawn through a camera with a target texture, or with none those drawn on screen.</summary>
    private void CollectRoots(List<DrawRoot> roots, Camera? camera)
    {
        roots.Clear();
        foreach (Canvas c in _canvases)
        {
            // A nested canvas that overrides sorting becomes a root of its own. Other nested
            // canvases are left out here because Visit reaches them from their parent.
            if ((c.overrideSorting || c.isRootCanvas) && DrawnThrough(c.EventCamera, camera))
            {
                // Kind is 1 for canvases and 0 for sprites, so when both have order 3 the sprite
                // is drawn first and the canvas covers it.
                roots.Add(new DrawRoot(c, null, c.EffectiveMode == RenderMode.ScreenSpaceOverlay, c.sortingOrder, 1, c.RegistrationIndex));
            }
        }

        bool sprites = camera is not null || Camera.main is not { HasTarget: true };
        foreach (SpriteDrawer r in _renderers)
        {
            if (sprites && r.sprite is not null)
            {
                roots.Add(new DrawRoot(null, r, false, r.sortingOrder, 0, r.RegistrationIndex));
            }
        }

        roots.Sort(RootOrder);
    }

    /// <summary>
    /// With no camera given, a canvas passes if it has no camera or one that draws to the screen.
    /// With a camera given, the canvas must use that very camera.
    /// </summary>
    private static bool DrawnThrough(Camera? canvasCamera, Camera? camera) =>
        camera is null ? canvasCamera is not { HasTarget: true } : ReferenceEquals(canvasCamera, camera);

    private static int CompareRoots(DrawRoot a, DrawRoot b)
    {
        // False sorts before true, so overlay outranks the sorting order: an overlay canvas at -5
        // is still drawn after a camera canvas at 100.
        int c = a.Overlay.CompareTo(b.Overlay);
        if (c == 0)
        {
            c = a.Order.CompareTo(b.Order);
        }

        if (c == 0)
        {
            c = a.Kind.CompareTo(b.Kind);
        }

        // List.Sort is not stable, so ties must be settled here or equal roots could swap places
        // between frames.
        return c != 0 ? c : a.Registration.CompareTo(b.Registration);
    }

    /// <summary>The topmost graphic under a screen point that takes input, or an invalid result.</summary>
    public HitResult Raycast(Vector2 screenPoint)
    {
        RaycastAll(screenPoint, _hits);
        return _hits.Count > 0 ? _hits[0] : default;
    }

    /// <summary>Every graphic under a screen point that takes input, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<HitResult> results)
    {
        results.Clear();
        _drawCounter = 0;
        // Passing null limits hits to canvases shown on screen. Sprite roots are collected as
        // well, but the loop below passes over them.
        CollectRoots(_roots, null);
        Rect screen = Screen;
        _probePoint = screenPoint;
        _probeResults = results;
        foreach (DrawRoot root in _roots)
        {
            if (root.Canvas is { } canvas)
            {
                Walk(canvas, screen, null);
            }
        }

        _probeResults = null;
        // The walk adds hits in drawing order, the lowest first, so the list is turned round to
        // put the topmost first.
        results.Reverse();
    }

    // One walk serves drawing (with a list) and hit testing (without): both must see the same order and clips.
    private void Walk(Canvas rootCanvas, Rect screen, DrawList? list)
    {
        if (rootCanvas.transform is not RectTransform rt)
        {
            return;
        }

        // The walk may start at a nested canvas with its own sorting, whose render mode and camera
        // come from the canvas at the top.
        Canvas topCanvas = rootCanvas.rootCanvas;
        Matrix2D toScreen = WorldToScreen(topCanvas);
        // Only the parent's matrix goes in here, because Visit multiplies in the start node's own
        // LocalMatrix; using the node's full matrix would apply its transform twice.
        if (rt.parent is { } parent)
        {
            toScreen = toScreen * parent.LocalToWorldMatrix;
        }

        (float alpha, bool blocks) = InheritedGroups(rt);
        var state = new UIDrawState { ToScreen = toScreen, Alpha = alpha, Screen = screen };
        // Input needs a raycaster on the canvas where the walk starts, while the event camera
        // comes from the top canvas.
        var flags = new WalkFlags(blocks, HasRaycaster(rootCanvas), topCanvas.EventCamera);
        Visit(rt, rootCanvas, state, flags, list);
    }

    /// <summary>
    /// State and flags are structs passed by value, so what a node changes reaches its children but
    /// not its siblings.
    /// </summary>
    private void Visit(RectTransform node, Canvas drawRoot, UIDrawState state, WalkFlags flags, DrawList? list)
    {
        SceneObject go = node.sceneObject;
        if (!go.activeInTree)
        {
            return;
        }

        IReadOnlyList<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            // The canvas the walk started from is let through; otherwise a root that overrides
            // sorting would be turned away by the test below.
            if (c is Canvas nested && !ReferenceEquals(nested, drawRoot))
            {
                // A disabled nested canvas hides its whole branch. One that overrides sorting has
                // its own entry from CollectRoots, so going on here would draw it twice.
                if (!nested.enabled || nested.overrideSorting)
                {
                    return;
                }

                flags.Raycaster = HasRaycaster(nested);
            }
            else if (c is CanvasGroup { enabled: true } group)
            {
                // A group alpha of 0.5 under an inherited 0.5 gives 0.25, or 0.5 when the group
                // ignores its parents. Blocking follows the same rule, with a logical and in place
                // of the product.
                state.Alpha = group.ignoreParentGroups ? group.alpha : state.Alpha * group.alpha;
                flags.Blocks = group.ignoreParentGroups ? group.blocksRaycasts : flags.Blocks && group.blocksRaycasts;
            }
        }

        // The local matrix goes on the right, so a point passes through the node's transform first
        // and its ancestors' after. The graphics and the clip below both need the result.
        state.ToScreen = state.ToScreen * node.LocalMatrix;
        Mask? mask = null;
        bool clipsChildren = false;
        // Masks are looked for before any graphic is visited, since a mask may come after its
        // graphic in the component list.
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is Mask { enabled: true, IsDestroyed: false } m && m.MaskEnabled())
            {
                mask = m;
                clipsChildren = true;
            }
            else if (c is RectClip { enabled: true, IsDestroyed: false })
            {
                clipsChildren = true;
            }
        }

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { enabled: true, IsDestroyed: false } graphic)
            {
                // A mask that hides its graphic only stops the painting: the graphic still takes a
                // depth number and can still be hit.
                VisitGraphic(graphic, state, flags, list, drawn: mask is null || mask.showMaskGraphic || !ReferenceEquals(mask.graphic, graphic));
            }
        }

        // The clip is applied after the node's own graphics, so a mask cuts its children and not
        // itself.
        if (clipsChildren)
        {
            state = Clipped(state, node, components);
        }

        for (int i = 0; i < node.childCount; i++)
        {
            if (node.GetChild(i) is RectTransform child)
            {
                Visit(child, drawRoot, state, flags, list);
            }
        }
    }

    private void VisitGraphic(Graphic graphic, in UIDrawState state, in WalkFlags flags, DrawList? list, bool drawn)
    {
        // A culled graphic leaves before the counter, so it takes no depth number and cannot be
        // drawn or hit.
        if (graphic.canvasRenderer.cull)
        {
            return;
        }

        // The incoming state is read-only and shared with the node's other graphics, so the clip
        // is switched off on a copy.
        UIDrawState own = state;
        if (graphic is not ClippableGraphic { maskable: true })
        {
            own.HasClip = false;
        }

        // Counted in both modes, so a hit carries the depth that the screen drawing gave the
        // graphic, as long as the hierarchy has not changed in between.
        int depth = _drawCounter++;
        if (list is not null)
        {
            graphic.depth = depth;
            if (drawn)
            {
                // The arguments travel in a tuple so that the static lambda captures nothing and
                // needs no closure for each graphic.
                Guard((graphic, list, own), static g => g.graphic.Draw(g.list, g.own));
            }

            return;
        }

        if (_probeResults is { } results && flags.Raycaster && flags.Blocks && graphic.raycastTarget && Hits(graphic, state, _probePoint, flags.Camera))
        {
            results.Add(new HitResult
            {
                sceneObject = graphic.sceneObject,
                depth = depth,
                screenPosition = _probePoint,
                eventCamera = flags.Camera,
                sortingOrder = graphic.canvas?.sortingOrder ?? 0,
            });
        }
    }

    private static bool Hits(Graphic graphic, in UIDrawState state, Vector2 point, Camera? camera)
    {
        // The clip is in screen pixels, so it is tested with the point as given, before the point
        // is taken into local space.
        if (state.HasClip && !RectTransformMath.Inside(state.Clip, point))
        {
            return false;
        }

        Matrix2D m = state.ToScreen;
        // A node scaled to zero on an axis has no inverse matrix and covers no area, so it cannot
        // be hit.
        if (MathF.Abs(m.Determinant) < 1e-12f)
        {
            return false;
        }

        // Testing in local space keeps the hit exact for a rotated or scaled graphic.
        Vector2 local = m.Inverse().MultiplyPoint(point);
        return RectTransformMath.Inside(graphic.rectTransform.rect, local) && graphic.Raycast(point, camera);
    }

    private static UIDrawState Clipped(UIDrawState state, RectTransform node, IReadOnlyList<Component> components)
    {
        Rect r = node.rect;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is RectClip { enabled: true } rectMask)
            {
                // Padding moves the edges inwards: x and y shift the minimum edges, z and w the
                // maximum ones. A width from 0 to 100 with x 10 and z 20 becomes 10 to 80. Several
                // clip components on one node add up.
                Vector4 p = rectMask.padding;
                r = Rect.MinMaxRect(r.xMin + p.x, r.yMin + p.y, r.xMax - p.z, r.yMax - p.w);
            }
        }

        // The clip is an upright rectangle, so a turned node clips to the box around its four
        // corners: a square of 100 turned by 45 degrees clips to about 141.
        Matrix2D m = state.ToScreen;
        Vector2 a = m.MultiplyPoint(new Vector2(r.xMin, r.yMin)), b = m.MultiplyPoint(new Vector2(r.xMin, r.yMax));
        Vector2 c = m.MultiplyPoint(new Vector2(r.xMax, r.yMax)), d = m.MultiplyPoint(new Vector2(r.xMax, r.yMin));
        Rect screenRect = Rect.MinMaxRect(
            MathF.Min(MathF.Min(a.x, b.x), MathF.Min(c.x, d.x)),
            MathF.Min(MathF.Min(a.y, b.y), MathF.Min(c.y, d.y)),
            MathF.Max(MathF.Max(a.x, b.x), MathF.Max(c.x, d.x)),
            MathF.Max(MathF.Max(a.y, b.y), MathF.Max(c.y, d.y)));
        // Intersecting with the inherited clip means that a nested clip can only make the visible
        // area smaller.
        state.Clip = state.HasClip ? state.Clip.Intersect(screenRect) : screenRect;
        state.HasClip = true;
        return state;
    }

    /// <summary>
    /// Gathers what the groups above a walk's start node pass down, since such a walk does not
    /// visit its ancestors. The climb begins at the parent because Visit applies the node's own
    /// group. Alphas of 0.5 on the parent and 0.8 above it give 0.4; if the parent's group ignores
    /// its parents, the climb ends after it with 0.5.
    /// </summary>
    private static (float Alpha, bool Blocks) InheritedGroups(Transform node)
    {
        float alpha = 1f;
        bool blocks = true;
        for (Transform? t = node.parent; t is not null; t = t.parent)
        {
            if (t.sceneObject.Get<CanvasGroup>() is { enabled: true } group)
            {
                alpha *= group.alpha;
                blocks &= group.blocksRaycasts;
                if (group.ignoreParentGroups)
                {
                    break;
                }
            }
        }

        return (alpha, blocks);
    }

    /// <summary>Runs a component's own code; what it throws is logged and the rest of the UI goes on.</summary>
    internal static void Guard<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    private static bool HasRaycaster(Canvas canvas) => canvas.Get<CanvasRaycaster>() is { enabled: true };

    /// <summary>The map from a canvas's world to screen pixels for its render mode.</summary>
    private static Matrix2D WorldToScreen(Canvas root)
    {
        switch (root.renderMode)
        {
            case RenderMode.ScreenSpaceCamera when root.worldCamera is { } camera:
                return camera.WorldToScreenMatrix(root.planeDistance);
            case RenderMode.WorldSpace when (root.worldCamera ?? Camera.main) is { } camera:
                // The viewing distance is the z gap: a canvas at z 10 and a camera at z -10 are 20
                // apart. With no camera at all the canvas falls to the identity map.
                return camera.WorldToScreenMatrix(root.transform.position.z - camera.transform.position.z);
            default:
                return Matrix2D.identity;
        }
    }

    private static void DrawSprite(SpriteDrawer renderer, Camera camera, DrawList list, Rect screen)
    {
        if (renderer.sprite is not { } sprite || !renderer.isActiveAndEnabled)
        {
            return;
        }

        Matrix2D m = camera.WorldToScreenMatrix(renderer.transform.position.z - camera.transform.position.z)
            * renderer.transform.LocalToWorldMatrix;
        float ppu = sprite.pixelsPerUnit;
        // Turns sprite pixels into local units around the pivot. A picture of 200 by 100 with its
        // pivot at 100, 50 and 100 pixels per unit spans -1 to 1 across and -0.5 to 0.5 up.
        var local = new Rect(-sprite.pivot.x / ppu, -sprite.pivot.y / ppu, sprite.rect.width / ppu, sprite.rect.height / ppu);
        Rect uv = sprite.Uv;
        if (renderer.flipX)
        {
            // Starts at the right edge with a negative width: x 0.2 and width 0.3 become 0.5 and
            // -0.3, so the left corners read 0.5 and the right ones 0.2.
            uv = new Rect(uv.xMax, uv.y, -uv.width, uv.height);
        }

        if (renderer.flipY)
        {
            uv = new Rect(uv.x, uv.yMax, uv.width, -uv.height);
        }

        ByteColor c = renderer.color;
        // The corners run minimum, top left, maximum, bottom right; the texture coordinates below
        // must keep that order or the picture is twisted.
        Vector2 p0 = m.MultiplyPoint(new Vector2(local.xMin, local.yMin)), p1 = m.MultiplyPoint(new Vector2(local.xMin, local.yMax));
        Vector2 p2 = m.MultiplyPoint(new Vector2(local.xMax, local.yMax)), p3 = m.MultiplyPoint(new Vector2(local.xMax, local.yMin));
        var quad = new Quad
        {
            P0 = p0,
            P1 = p1,
            P2 = p2,
            P3 = p3,
            Uv0 = new Vector2(uv.x, uv.y),
            Uv1 = new Vector2(uv.x, uv.y + uv.height),
            Uv2 = new Vector2(uv.x + uv.width, uv.y + uv.height),
            Uv3 = new Vector2(uv.x + uv.width, uv.y),
            C0 = c,
            C1 = c,
            C2 = c,
            C3 = c,
        };
        // A fully transparent sprite adds no quad, yet it is still listed as an on-screen item
        // below.
        if (c.a > 0)
        {
            list.AddQuad(sprite.texture, quad, default, false);
        }

        list.AddItem(new OnScreenItem
        {
            Kind = OnScreenKind.Image,
            Node = renderer.sceneObject,
            Rect = quad.Bounds.Intersect(screen),
            Color = renderer.color,
            Sprite = sprite,
            Texture = sprite.texture,
        });
    }

    /// <summary>
    /// One of Canvas and Renderer is set and the other is null; Draw and RaycastAll tell the two
    /// sorts apart by that.
    /// </summary>
    private readonly record struct DrawRoot(Canvas? Canvas, SpriteDrawer? Renderer, bool Overlay, int Order, int Kind, int Registration);

    /// <summary>
    /// The input side of what a node inherits, next to the drawing side in UIDrawState. Visit
    /// changes its own copy on the way down.
    /// </summary>
    private struct WalkFlags
    {
        public bool Blocks;
        public bool Raycaster;
        public Camera? Camera;

        public WalkFlags(bool blocks, bool raycaster, Camera? camera)
        {
            Blocks = blocks;
            Raycaster = raycaster;
            Camera = camera;
        }
    }
}
