using Hostbridge;
using Hostbridge.UI;

namespace Quillmarsh;

/// <summary>
/// The win screen's background in one opaque quad: the gradient picture's tint over the base colour, worked out
/// at the picture's top and bottom rows and blended between them by the vertices. The base is not drawn itself;
/// the fade picture over a full-screen base filled the screen twice.
/// </summary>
internal sealed class WinBackgroundGradient : Image
{
    /// <summary>The colour under the gradient picture; its own image is kept for its colour only.</summary>
    public Image? under;

    protected override void OnPopulateMesh(MeshBuilder vh)
    {
        Sprite? s = activeSprite;
        if (s is null || under is null)
        {
            base.OnPopulateMesh(vh);
            return;
        }

        vh.Clear();
        Rect r = rectTransform.rect;
        Color bottom = Over(under.color, AlphaAt(s, (int)s.rect.y));
        Color top = Over(under.color, AlphaAt(s, (int)s.rect.yMax - 1));
        Vector2 uv = Vector2.zero;
        vh.AddQuad(new MeshVertex(new Vector2(r.xMin, r.yMin), bottom, uv), new MeshVertex(new Vector2(r.xMin, r.yMax), top, uv),
            new MeshVertex(new Vector2(r.xMax, r.yMax), top, uv), new MeshVertex(new Vector2(r.xMax, r.yMin), bottom, uv));
    }

    // Plain colour: the picture's alpha ramp is in the vertex colours.
    public override Texture2D? mainTexture => activeSprite is null || under is null ? base.mainTexture : null;

    private static float AlphaAt(Sprite s, int row) => s.texture.GetPixel32((int)s.rect.center.x, row).a / 255f;

    // The tint at the picture's alpha over the base, as blending would paint it.
    private Color Over(Color baseColor, float pictureAlpha)
    {
        float a = color.a * pictureAlpha;
        return new Color(baseColor.r + (color.r - baseColor.r) * a, baseColor.g + (color.g - baseColor.g) * a, baseColor.b + (color.b - baseColor.b) * a, 1f);
    }
}
