using Hostbridge;
using Hostbridge.UI;

namespace Quillmarsh;

/// <summary>
/// The rays picture drawn as its wedges only, in plain colour. The picture is clear between its 16 wedges (each
/// 14 degrees wide, one every 22.5 degrees from the right) and only fades along a wedge, so each wedge is a few
/// bands whose vertex colours carry the picture's colour read along the wedge's middle: blending the whole
/// square over the screen cost more than the rest of the win screen together, and sampling the picture for
/// every covered pixel still cost more than the plain fill.
/// </summary>
internal sealed class WinRaysImage : Image
{
    public const int Wedges = 16;
    public const float WedgeHalfAngle = 7f;

    // The picture is read at this many steps from its centre to its edge; a run of steps a straight line
    // follows within the tolerance (in colour levels) is one band.
    private const int ProfileSteps = 64;
    private const float ProfileTolerance = 1.5f / 255f;

    private static readonly float HalfAngle = WedgeHalfAngle * MathF.PI / 180f;

    private readonly List<(float Distance, Color Color)> _profile = [];
    private Sprite? _profiled;

    // Plain colour: the picture's colour is in the vertices.
    public override Texture2D? mainTexture => activeSprite is null ? base.mainTexture : null;

    protected override void OnPopulateMesh(MeshBuilder vh)
    {
        Sprite? s = activeSprite;
        if (s is null)
        {
            base.OnPopulateMesh(vh);
            return;
        }

        vh.Clear();
        ReadProfile(s);
        Rect r = rectTransform.rect;
        for (int wedge = 0; wedge < Wedges; wedge++)
        {
            float middle = wedge * 2f * MathF.PI / Wedges;
            for (int band = 1; band < _profile.Count; band++)
            {
                (float inner, Color innerColor) = _profile[band - 1];
                (float outer, Color outerColor) = _profile[band];
                if (innerColor.a <= 0f && outerColor.a <= 0f)
                {
                    continue;
                }

                ByteColor near = innerColor * color, far = outerColor * color;
                vh.AddQuad(Vertex(r, middle - HalfAngle, inner, near), Vertex(r, middle - HalfAngle, outer, far),
                    Vertex(r, middle + HalfAngle, outer, far), Vertex(r, middle + HalfAngle, inner, near));
            }
        }
    }

    // The wedge's side at an angle (radians), where it crosses the line square to the wedge's middle at a
    // distance from the centre (a share of the picture's radius).
    private static MeshVertex Vertex(Rect r, float angle, float distance, ByteColor colour)
    {
        float radius = distance / MathF.Cos(HalfAngle);
        float x = 0.5f + 0.5f * radius * MathF.Cos(angle), y = 0.5f + 0.5f * radius * MathF.Sin(angle);
        return new MeshVertex(new Vector2(r.x + x * r.width, r.y + y * r.height), colour, Vector2.zero);
    }

    // The picture along the first wedge's middle (to the right of the centre), kept as the fewest points a
    // straight line between neighbours follows.
    private void ReadProfile(Sprite s)
    {
        if (ReferenceEquals(s, _profiled))
        {
            return;
        }

        var steps = new Color[ProfileSteps + 1];
        int row = (int)s.rect.center.y;
        for (int i = 0; i <= ProfileSteps; i++)
        {
            float distance = i / (float)ProfileSteps;
            int column = Math.Min((int)(s.rect.center.x + distance * s.rect.width / 2f), (int)s.rect.xMax - 1);
            steps[i] = s.texture.GetPixel32(column, row);
        }

        _profile.Clear();
        _profile.Add((0f, steps[0]));
        int from = 0;
        while (from < ProfileSteps)
        {
            int to = from + 1;
            while (to < ProfileSteps && Follows(steps, from, to + 1))
            {
                to++;
            }

            _profile.Add((to / (float)ProfileSteps, steps[to]));
            from = to;
        }

        _profiled = s;
    }

    // Whether every step between two is within the tolerance of the straight line between them.
    private static bool Follows(Color[] steps, int from, int to)
    {
        for (int i = from + 1; i < to; i++)
        {
            float t = (i - from) / (float)(to - from);
            Color line = Color.Lerp(steps[from], steps[to], t);
            if (MathF.Abs(line.r - steps[i].r) > ProfileTolerance || MathF.Abs(line.g - steps[i].g) > ProfileTolerance
                || MathF.Abs(line.b - steps[i].b) > ProfileTolerance || MathF.Abs(line.a - steps[i].a) > ProfileTolerance)
            {
                return false;
            }
        }

        return true;
    }
}
