using Hostbridge.Rendering;

namespace Hostbridge.UI;

/// <summary>
/// Base of everything a canvas draws. A graphic builds its mesh in its own units (<see cref="OnPopulateMesh"/>),
/// kept until its rectangle, colour or settings change; each frame the mesh is placed on screen with the
/// node's transform, faded by the canvas groups above and cut to the masks above.
/// </summary>
public abstract class Graphic : UIElement
{
    private readonly MeshBuilder _mesh = new();
    private Color _color = Color.white;
    private bool _meshDirty = true;
    private Rect _meshRect;
    private CrossFade _fade;

    public Color color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool raycastTarget { get; set; } = true;

    internal CanvasMeshState canvasRenderer { get; } = new();

    public RectTransform rectTransform =>
        transform as RectTransform ?? throw new InvalidOperationException($"'{name}' draws a graphic but has no rect transform.");

    /// <summary>The canvas that draws this graphic: the nearest enabled one at or above the node.</summary>
    public Canvas? canvas
    {
        get
        {
            for (Transform? t = transform; t is not null; t = t.parent)
            {
                if (t.sceneObject.Get<Canvas>() is { enabled: true } c)
                {
                    return c;
                }
            }

            return null;
        }
    }

    /// <summary>Position in the last frame's draw order (later is on top); -1 when it was not drawn.</summary>
    public int depth { get; internal set; } = -1;

    /// <summary>The sprite the on-screen query reports.</summary>
    internal virtual Sprite? ShownSprite => null;

    /// <summary>The texture the mesh samples; none draws plain colour.</summary>
    public virtual Texture2D? mainTexture => null;

    public virtual void SetAllDirty() => SetVerticesDirty();

    /// <summary>The mesh is built again before the next draw; a new text or picture may change the layout sizes too.</summary>
    public virtual void SetVerticesDirty()
    {
        _meshDirty = true;
        NoteLayoutChange();
    }

    /// <summary>Builds the mesh: by default one quad over the rectangle in the graphic's colour.</summary>
    protected virtual void OnPopulateMesh(MeshBuilder vh)
    {
        vh.Clear();
        vh.AddRect(rectTransform.rect, new Rect(0f, 0f, 1f, 1f), color);
    }

    /// <summary>Extra hit test after the rectangle test passed (for example transparent parts of a picture).</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera) => true;

    public virtual void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha) =>
        CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha, true);

    /// <summary>Fades the draw tint (not <see cref="color"/>) to a colour over a duration.</summary>
    public virtual void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha, bool useRGB)
    {
        if (!useRGB && !useAlpha)
        {
            return;
        }

        Color from = canvasRenderer.GetColor();
        Color to = new(useRGB ? targetColor.r : from.r, useRGB ? targetColor.g : from.g, useRGB ? targetColor.b : from.b, useAlpha ? targetColor.a : from.a);
        StartFade(from, to, duration, ignoreTimeScale);
    }

    public virtual void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        Color from = canvasRenderer.GetColor();
        StartFade(from, new Color(from.r, from.g, from.b, alpha), duration, ignoreTimeScale);
    }

    private void StartFade(Color from, Color to, float duration, bool ignoreTimeScale)
    {
        if (duration <= 0f || from == to)
        {
            _fade = default;
            canvasRenderer.SetColor(to);
            return;
        }

        _fade = new CrossFade(from, to, duration, ignoreTimeScale);
        UISystem.Of(Engine.RequireCurrent()).AddFade(this);
    }

    /// <summary>Advances a running cross-fade; false once it has ended.</summary>
    internal bool StepFade(float scaledDelta, float unscaledDelta)
    {
        if (!_fade.Running)
        {
            return false;
        }

        _fade.Elapsed += _fade.IgnoreTimeScale ? unscaledDelta : scaledDelta;
        float t = MathUtil.Clamp01(_fade.Elapsed / _fade.Duration);
        canvasRenderer.SetColor(Color.Lerp(_fade.From, _fade.To, t));
        if (t >= 1f)
        {
            _fade = default;
            return false;
        }

        return true;
    }

    internal ReadOnlySpan<MeshVertex> Mesh
    {
        get
        {
            Rect r = rectTransform.rect;
            if (_meshDirty || r != _meshRect)
            {
                _meshDirty = false;
                _meshRect = r;
                OnPopulateMesh(_mesh);
                IReadOnlyList<Component> components = sceneObject.Components;
                for (int i = 0; i < components.Count; i++)
                {
                    if (components[i] is IMeshEffect modifier and Behaviour { enabled: true, IsDestroyed: false })
                    {
                        modifier.ModifyMesh(_mesh);
                    }
                }
            }

            return _mesh.Vertices;
        }
    }

    /// <summary>Whether the picture is drawn the right way round under a mirrored parent.</summary>
    private protected virtual bool KeepsDirection => false;

    /// <summary>Puts the mesh on screen for this frame.</summary>
    internal virtual void Draw(DrawList list, in UIDrawState state)
    {
        ReadOnlySpan<MeshVertex> mesh = Mesh;
        if (mesh.Length == 0)
        {
            return;
        }

        Color tint = canvasRenderer.GetColor();
        tint.a *= state.Alpha;
        bool turnBack = KeepsDirection && mesh.Length == 4 && state.ToScreen.Determinant < 0f;
        Rect bounds = UIDrawState.AddQuads(list, mesh, mainTexture, state, tint, turnBack);
        RecordItem(list, state, bounds, OnScreenKind.Image, null);
    }

    private protected void RecordItem(DrawList list, in UIDrawState state, Rect bounds, OnScreenKind kind, string? text)
    {
        Color shown = color * canvasRenderer.GetColor();
        shown.a *= state.Alpha;
        list.AddItem(new OnScreenItem
        {
            Kind = kind,
            Node = sceneObject,
            Rect = state.Cut(bounds),
            Color = shown,
            Text = text,
            Sprite = ShownSprite,
            Texture = mainTexture,
        });
    }

    protected override void OnEnable() => SetVerticesDirty();

    private struct CrossFade
    {
        public Color From, To;
        public float Duration, Elapsed;
        public bool IgnoreTimeScale, Running;

        public CrossFade(Color from, Color to, float duration, bool ignoreTimeScale)
        {
            From = from;
            To = to;
            Duration = duration;
            Elapsed = 0f;
            IgnoreTimeScale = ignoreTimeScale;
            Running = true;
        }
    }
}
