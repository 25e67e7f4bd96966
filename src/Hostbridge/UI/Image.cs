/*
 * Turns a sprite or a plain colour into the mesh that fills a node's rectangle, and tells layout
 * the size it would like. Each setter goes through Set, which marks the vertices dirty only on a
 * real change; OnPopulateMesh reads the settings and either adds one rectangle itself or hands
 * over to ImageMesh. The override sprite wins over the normal one, and drawing, texture, border
 * and preferred size read the winner through activeSprite. pixelsPerUnit turns sprite pixels into
 * canvas units for both mesh and layout.
 */
namespace Hostbridge.UI;

/// <summary>
/// A sprite (or plain colour without one) over the node's rectangle: stretched, nine-sliced, tiled or
/// partly filled. Sizes in the canvas follow the sprite's pixels per unit against the canvas's reference.
/// </summary>
public class Image : ClippableGraphic, ILayoutElement
{
    private Sprite? _sprite;
    private Sprite? _overrideSprite;
    private Type _type;
    private bool _preserveAspect;
    private bool _fillCenter = true;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private int _fillOrigin;
    private float _pixelsPerUnitMultiplier = 1f;

    public enum Type
    {
        Simple = 0,
        Sliced = 1,
        Tiled = 2,
        Filled = 3,
    }

    public enum FillMethod
    {
        Horizontal = 0,
        Vertical = 1,
        Radial90 = 2,
        Radial180 = 3,
        Radial360 = 4,
    }

    /// <summary>Horizontal fill origins.</summary>
    public enum OriginHorizontal
    {
        Left = 0,
        Right = 1,
    }

    /// <summary>Vertical fill origins.</summary>
    public enum OriginVertical
    {
        Bottom = 0,
        Top = 1,
    }

    /// <summary>Corner the quarter-circle fill turns around.</summary>
    public enum Origin90
    {
        /// <summary>
        /// ImageMesh.RadialSetup switches on the bare number, so these values and its list of
        /// corners must change together.
        /// </summary>
        BottomLeft = 0,
        TopLeft = 1,
        TopRight = 2,
        BottomRight = 3,
    }

    /// <summary>Edge the half-circle fill turns around.</summary>
    public enum Origin180
    {
        Bottom = 0,
        Left = 1,
        Top = 2,
        Right = 3,
    }

    /// <summary>Where the full-circle fill starts.</summary>
    public enum Origin360
    {
        Bottom = 0,
        Right = 1,
        Top = 2,
        Left = 3,
    }

    // A picture given to an image is about to be drawn: its decoding starts on a worker now, not in the draw.
    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            Set(ref _sprite, value);
            value?.texture.DecodeAhead();
        }
    }

    /// <summary>Shown instead of <see cref="sprite"/> while set.</summary>
    public Sprite? overrideSprite
    {
        // Reads back the normal sprite when no override is set, so null here means that neither
        // is.
        get => activeSprite;
        set
        {
            Set(ref _overrideSprite, value);
            value?.texture.DecodeAhead();
        }
    }

    public Sprite? activeSprite => _overrideSprite ?? _sprite;

    private protected override bool KeepsDirection => activeSprite is { keepsDirection: true };

    public Type type
    {
        get => _type;
        set => Set(ref _type, value);
    }

    public bool preserveAspect
    {
        get => _preserveAspect;
        set => Set(ref _preserveAspect, value);
    }

    public bool fillCenter
    {
        get => _fillCenter;
        set => Set(ref _fillCenter, value);
    }

    public FillMethod fillMethod
    {
        get => _fillMethod;
        set => Set(ref _fillMethod, value);
    }

    public float fillAmount
    {
        get => _fillAmount;
        // Clamped before the comparison, so setting 1.5 on a full image changes nothing and
        // rebuilds nothing.
        set => Set(ref _fillAmount, MathUtil.Clamp01(value));
    }

    public bool fillClockwise
    {
        get => _fillClockwise;
        set => Set(ref _fillClockwise, value);
    }

    /// <summary>One of the origin enums that goes with <see cref="fillMethod"/>, as a number.</summary>
    public int fillOrigin
    {
        get => _fillOrigin;
        // Straight fills only test for 1, and radial fills keep the low two bits, so 5 acts as 1
        // there.
        set => Set(ref _fillOrigin, value);
    }

    public float pixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        // The floor stops this factor from bringing the divisor in OnPopulateMesh to zero; a
        // larger multiplier gives smaller borders and tiles.
        set => Set(ref _pixelsPerUnitMultiplier, MathF.Max(0.01f, value));
    }

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float pixelsPerUnit
    {
        get
        {
            // Falls back to 100 without a canvas or with a reference of zero or less. A sprite of
            // 200 against 100 gives 2, so 64 pixels span 32 units.
            float reference = canvas?.rootCanvas.referencePixelsPerUnit ?? 100f;
            return (activeSprite?.pixelsPerUnit ?? 100f) / (reference > 0f ? reference : 100f);
        }
    }

    public bool hasBorder => activeSprite is { } s && s.border != Vector4.zero;

    public override Texture2D? mainTexture => activeSprite?.texture;

    internal override Sprite? ShownSprite => activeSprite;

    /// <summary>Sizes the rectangle to the sprite's own size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (activeSprite is not { } s)
        {
            return;
        }

        RectTransform rt = rectTransform;
        // With both anchors at one point, sizeDelta is the size itself and not an addition to the
        // anchored span.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = s.rect.size / pixelsPerUnit;
    }

    protected override void OnPopulateMesh(MeshBuilder vh)
    {
        vh.Clear();
        Rect r = rectTransform.rect;
        Sprite? s = activeSprite;
        if (s is null)
        {
            if (_type == Type.Filled)
            {
                ImageMesh.Filled(vh, r, new Rect(0f, 0f, 1f, 1f), color, this);
            }
            else
            {
                vh.AddRect(r, new Rect(0f, 0f, 1f, 1f), color);
            }

            return;
        }

        switch (_type)
        {
            // A sprite without borders has nothing to slice and falls to the default case, where
            // preserveAspect counts. A centre that the sprite reports as clear is left out.
            case Type.Sliced when hasBorder:
                ImageMesh.Sliced(vh, r, s, s.border / (pixelsPerUnit * _pixelsPerUnitMultiplier), color, _fillCenter && !s.CentreIsClear);
                break;
            case Type.Tiled:
                ImageMesh.Tiled(vh, r, s, s.rect.size / (pixelsPerUnit * _pixelsPerUnitMultiplier), color);
                break;
            case Type.Filled:
                ImageMesh.Filled(vh, Fitted(r, s), s.Uv, color, this);
                break;
            default:
                vh.AddRect(Fitted(r, s), s.Uv, color);
                break;
        }
    }

    // The drawn rectangle: the whole one, or the sprite's shape fitted inside it about the pivot.
    private Rect Fitted(Rect r, Sprite s)
    {
        float width = MathF.Abs(r.width), height = MathF.Abs(r.height);
        // A zero side returns early because the comparison below divides by the height.
        if (!_preserveAspect || width == 0f || height == 0f)
        {
            return r;
        }

        float spriteRatio = s.rect.width / s.rect.height;
        Vector2 pivot = rectTransform.pivot;
        // A sprite twice as wide as high in a 100 by 100 box keeps the width and gets height 50; a
        // pivot of 0.5 shares out the spare 50, so it starts at y + 25. The sign keeps a flipped
        // rectangle flipped.
        if (spriteRatio > width / height)
        {
            float fitted = width / spriteRatio * MathF.Sign(r.height);
            return new Rect(r.x, r.y + (r.height - fitted) * pivot.y, r.width, fitted);
        }

        float fittedWidth = height * spriteRatio * MathF.Sign(r.width);
        return new Rect(r.x + (r.width - fittedWidth) * pivot.x, r.y, fittedWidth, r.height);
    }

    public virtual float minWidth => 0f;

    public virtual float preferredWidth => PreferredSize(0);

    public virtual float flexibleWidth => -1f;

    public virtual float minHeight => 0f;

    public virtual float preferredHeight => PreferredSize(1);

    public virtual float flexibleHeight => -1f;

    public virtual int layoutPriority => 0;

    /// <summary>
    /// Nothing to prepare: the preferred sizes are worked out from the sprite whenever they are
    /// read.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    private float PreferredSize(int axis)
    {
        if (activeSprite is not { } s)
        {
            return 0f;
        }

        // These types can stretch or repeat their middle, so only the two borders on the axis
        // count: left 10 and right 14 at 1 pixel per unit ask for 24.
        if (_type is Type.Sliced or Type.Tiled)
        {
            Vector4 b = s.border;
            return (axis == 0 ? b.x + b.z : b.y + b.w) / pixelsPerUnit;
        }

        return s.rect.size[axis] / pixelsPerUnit;
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetVerticesDirty();
        }
    }
}
