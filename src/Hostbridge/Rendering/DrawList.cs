namespace Hostbridge.Rendering;

/// <summary>
/// What a frame draws, in paint order. The window backend draws it in <see cref="BatchOrder"/>, which
/// groups commands of one texture and clip without changing what overlaps what; the headless backend
/// keeps it so tests can ask what is on screen.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();
    private readonly List<OnScreenItem> _items = new();
    private Quad[] _quads = new Quad[256];
    private int _quadCount;
    private int[] _order = Array.Empty<int>();
    private bool _orderValid;

    public Color ClearColor { get; set; } = Color.black;

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public int Count => _commands.Count;

    public ReadOnlySpan<Quad> Quads => _quads.AsSpan(0, _quadCount);

    /// <summary>Every image and text drawn this frame, in paint order, including fully faded ones.</summary>
    public IReadOnlyList<OnScreenItem> Items => _items;

    /// <summary>Indices of <see cref="Commands"/> in the order to draw them.</summary>
    public ReadOnlySpan<int> BatchOrder
    {
        get
        {
            if (!_orderValid)
            {
                if (_order.Length < _commands.Count)
                {
                    _order = new int[Math.Max(_commands.Count, _order.Length * 2)];
                }

                DrawBatcher.Order(_commands, _order);
                _orderValid = true;
            }

            return _order.AsSpan(0, _commands.Count);
        }
    }

    public void Clear()
    {
        _commands.Clear();
        _items.Clear();
        _quadCount = 0;
        _orderValid = false;
    }

    public void Add(in DrawCommand command)
    {
        _commands.Add(command);
        _orderValid = false;
    }

    public void FillRect(Rect rect, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Rect, Rect = rect, Color = color });

    public void FillRoundedRect(Rect rect, float radius, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.RoundedRect, Rect = rect, Radius = radius, Color = color });

    public void DrawTexture(Texture2D texture, Rect rect, Rect source, Color tint) =>
        Add(new DrawCommand { Kind = DrawKind.Texture, Rect = rect, Texture = texture, Source = source, Color = tint });

    public void DrawText(string text, Rect rect, float fontSize, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Text, Rect = rect, Text = text, FontSize = fontSize, Color = color });

    /// <summary>Appends a quad; it joins the last command when that one has the same texture and clip.</summary>
    public void AddQuad(Texture2D? texture, in Quad quad, Rect clip, bool hasClip)
    {
        if (_quadCount == _quads.Length)
        {
            Array.Resize(ref _quads, _quads.Length * 2);
        }

        _quads[_quadCount] = quad;
        Rect bounds = quad.Bounds;
        int last = _commands.Count - 1;
        if (last >= 0 && _commands[last] is { Kind: DrawKind.Quads } previous
            && ReferenceEquals(previous.Texture, texture) && previous.HasClip == hasClip && (!hasClip || previous.Clip == clip)
            && previous.QuadStart + previous.QuadCount == _quadCount)
        {
            previous.QuadCount++;
            previous.Rect = Union(previous.Rect, bounds);
            _commands[last] = previous;
        }
        else
        {
            _commands.Add(new DrawCommand
            {
                Kind = DrawKind.Quads,
                Texture = texture,
                Clip = clip,
                HasClip = hasClip,
                QuadStart = _quadCount,
                QuadCount = 1,
                Rect = bounds,
                Color = Color.white,
            });
        }

        _quadCount++;
        _orderValid = false;
    }

    /// <summary>
    /// The last quad in paint order that hides the whole screen: unclipped, axis-aligned over all of it, opaque
    /// in its colours and its texture. What lies under it is never seen, so a backend can start drawing there.
    /// When it is plain (one colour, no texture or an all-white one) <paramref name="color"/> is what it paints,
    /// and a backend can clear to that instead of filling it.
    /// </summary>
    public bool TryFindCover(int width, int height, out int command, out int quad, out ByteColor color, out bool plain)
    {
        for (command = _commands.Count - 1; command >= 0; command--)
        {
            DrawCommand c = _commands[command];
            if (c.Kind != DrawKind.Quads || (c.HasClip && !Covers(c.Clip, width, height)) || c.Texture is RenderTexture || c.Texture is { IsGlyphAtlas: true })
            {
                continue;
            }

            for (quad = c.QuadCount - 1; quad >= 0; quad--)
            {
                Quad q = _quads[c.QuadStart + quad];
                if (IsCover(q, width, height) && (c.Texture is null || c.Texture.IsOpaque))
                {
                    color = q.C0;
                    plain = q.C0 == q.C1 && q.C0 == q.C2 && q.C0 == q.C3 && (c.Texture is null || c.Texture.IsOpaqueWhite);
                    return true;
                }
            }
        }

        (command, quad, color, plain) = (-1, -1, default, false);
        return false;
    }

    private static bool IsCover(in Quad q, int width, int height)
    {
        if ((q.C0.a & q.C1.a & q.C2.a & q.C3.a) != 255)
        {
            return false;
        }

        // Axis-aligned: the corners alternate between two columns and two rows.
        bool aligned = q.P0.x == q.P1.x && q.P2.x == q.P3.x && q.P0.y == q.P3.y && q.P1.y == q.P2.y
            || q.P0.y == q.P1.y && q.P2.y == q.P3.y && q.P0.x == q.P3.x && q.P1.x == q.P2.x;
        return aligned && Covers(q.Bounds, width, height);
    }

    private static bool Covers(Rect r, int width, int height) => r.xMin <= 0f && r.yMin <= 0f && r.xMax >= width && r.yMax >= height;

    public void AddItem(in OnScreenItem item) => _items.Add(item);

    /// <summary>The items a player could see: some opacity and some area left after clipping.</summary>
    public List<OnScreenItem> Visible(OnScreenKind? kind = null)
    {
        var visible = new List<OnScreenItem>();
        foreach (OnScreenItem item in _items)
        {
            if ((kind is null || item.Kind == kind) && item.Color.a > 0.002f && item.Rect.width > 0f && item.Rect.height > 0f)
            {
                visible.Add(item);
            }
        }

        return visible;
    }

    public List<OnScreenItem> VisibleTexts() => Visible(OnScreenKind.Text);

    public List<OnScreenItem> VisibleImages() => Visible(OnScreenKind.Image);

    public void CopyFrom(DrawList other)
    {
        _commands.Clear();
        _commands.AddRange(other._commands);
        _items.Clear();
        _items.AddRange(other._items);
        if (_quads.Length < other._quadCount)
        {
            _quads = new Quad[other._quads.Length];
        }

        Array.Copy(other._quads, _quads, other._quadCount);
        _quadCount = other._quadCount;
        ClearColor = other.ClearColor;
        _orderValid = false;
    }

    private static Rect Union(Rect a, Rect b) =>
        Rect.MinMaxRect(MathF.Min(a.xMin, b.xMin), MathF.Min(a.yMin, b.yMin), MathF.Max(a.xMax, b.xMax), MathF.Max(a.yMax, b.yMax));
}
