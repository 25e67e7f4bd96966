namespace Hostbridge.UI;

/// <summary>A whole texture, or a region of it given by <see cref="uvRect"/>, over the node's rectangle.</summary>
public class RawImage : ClippableGraphic
{
    private Texture2D? _texture;
    private Rect _uvRect = new(0f, 0f, 1f, 1f);

    public Texture2D? texture
    {
        get => _texture;
        set
        {
            _texture = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The region of the texture shown, in normalised coordinates; it may go beyond 0 to 1.</summary>
    public Rect uvRect
    {
        get => _uvRect;
        set
        {
            _uvRect = value;
            SetVerticesDirty();
        }
    }

    public override Texture2D? mainTexture => _texture;

    /// <summary>Sizes the rectangle to the shown region's pixels.</summary>
    public void SetNativeSize()
    {
        if (_texture is null)
        {
            return;
        }

        RectTransform rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(_texture.width * MathF.Abs(_uvRect.width), _texture.height * MathF.Abs(_uvRect.height));
    }

    protected override void OnPopulateMesh(MeshBuilder vh)
    {
        vh.Clear();
        vh.AddRect(rectTransform.rect, _uvRect, color);
    }
}
