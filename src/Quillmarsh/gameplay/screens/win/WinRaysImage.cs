using Hostbridge;
using Hostbridge.UI;

namespace Quillmarsh;

/// <summary>
/// The rays picture drawn as its wedges only. The picture is clear between its 16 wedges (each 14 degrees wide,
/// one every 22.5 degrees from the right), and blending the whole square over the screen cost more than the
/// rest of the win screen together.
/// </summary>
public sealed class WinRaysImage : Image
{
    public const int Wedges = 16;
    public const float WedgeHalfAngle = 7f;

    // Each wedge's outer edge is two chords outside the picture's circle, so the arc stays inside them.
    private static readonly float Outer = 1f / MathF.Cos(WedgeHalfAngle / 2f * MathF.PI / 180f);

    protected override void OnPopulateMesh(MeshBuilder vh)
    {
        Sprite? s = activeSprite;
        if (s is null)
        {
            base.OnPopulateMesh(vh);
            return;
        }

        vh.Clear();
        Rect r = rectTransform.rect;
        Texture2D texture = s.texture;
        var uv = new Rect(s.rect.x / texture.width, s.rect.y / texture.height, s.rect.width / texture.width, s.rect.height / texture.height);
        MeshVertex centre = Vertex(r, uv, 0f, 0f);
        for (int wedge = 0; wedge < Wedges; wedge++)
        {
            float middle = wedge * 360f / Wedges;
            MeshVertex from = Vertex(r, uv, middle - WedgeHalfAngle, 1f);
            MeshVertex mid = Vertex(r, uv, middle, Outer);
            MeshVertex to = Vertex(r, uv, middle + WedgeHalfAngle, 1f);
            vh.AddQuad(centre, from, mid, to);
        }
    }

    // A point at an angle (degrees) and a share of the picture's radius, with its place in the sprite.
    private MeshVertex Vertex(Rect r, Rect uv, float degrees, float radius)
    {
        float a = degrees * MathF.PI / 180f;
        float x = 0.5f + 0.5f * radius * MathF.Cos(a), y = 0.5f + 0.5f * radius * MathF.Sin(a);
        return new MeshVertex(new Vector2(r.x + x * r.width, r.y + y * r.height), color, new Vector2(uv.x + x * uv.width, uv.y + y * uv.height));
    }
}
