namespace Hostbridge.Rendering;

/// <summary>
/// Orders draw commands so that runs of one texture and clip get long, which matters because every
/// texture switch ends a batch. A command may move before an earlier one only when they do not overlap
/// on screen, so what is seen stays the same. Each command gets a layer one above the highest earlier
/// command it overlaps that needs another batch (or the same layer when it shares the batch); commands
/// are drawn layer by layer, grouped by batch within a layer, keeping paint order inside a group.
/// </summary>
internal static class DrawBatcher
{
    /// <summary>Textures up to this size share the window backend's UI atlas, so they batch together.</summary>
    public const int AtlasMaxSide = 512;

    private static readonly object AtlasKey = new();

    [ThreadStatic]
    private static int[]? _layers;

    [ThreadStatic]
    private static int[]? _prefixMax;

    [ThreadStatic]
    private static long[]? _sortKeys;

    [ThreadStatic]
    private static List<(object Key, Rect Clip, bool HasClip)>? _batches;

    [ThreadStatic]
    private static int[]? _batchOf;

    /// <summary>The texture identity a command batches under: UI-sized pictures and plain colour share the atlas.</summary>
    public static object BatchTexture(in DrawCommand c)
    {
        if (c.Kind != DrawKind.Quads && c.Kind != DrawKind.Texture)
        {
            return c.Kind == DrawKind.Text ? typeof(string) : typeof(DrawKind);
        }

        Texture2D? t = c.Texture;
        return t is null || SharesAtlas(t) ? AtlasKey : t;
    }

    // Render textures change from frame to frame and come and go, so they keep textures of their own.
    // A compressed texture keeps its own, so a GPU that takes its format samples it as it is.
    public static bool SharesAtlas(Texture2D t) => !t.IsGlyphAtlas && t is not RenderTexture && t.Compression is null && t.width <= AtlasMaxSide && t.height <= AtlasMaxSide;

    public static void Order(List<DrawCommand> commands, int[] order)
    {
        int n = commands.Count;
        int[] layers = Grow(ref _layers, n);
        int[] prefixMax = Grow(ref _prefixMax, n);
        int[] batchOf = Grow(ref _batchOf, n);
        long[] keys = _sortKeys is { } k && k.Length >= n ? k : _sortKeys = new long[Math.Max(n, 64)];
        List<(object Key, Rect Clip, bool HasClip)> batches = _batches ??= new();
        batches.Clear();

        for (int i = 0; i < n; i++)
        {
            DrawCommand c = commands[i];
            batchOf[i] = BatchIndex(batches, BatchTexture(c), c.Clip, c.HasClip);
            Rect bounds = Visible(c);
            int layer = 0;
            for (int j = i - 1; j >= 0 && prefixMax[j] + 1 > layer; j--)
            {
                if (bounds.Overlaps(Visible(commands[j])))
                {
                    layer = Math.Max(layer, layers[j] + (batchOf[j] == batchOf[i] ? 0 : 1));
                }
            }

            layers[i] = layer;
            prefixMax[i] = i == 0 ? layer : Math.Max(prefixMax[i - 1], layer);
            keys[i] = ((long)layer << 42) | ((long)batchOf[i] << 21) | (uint)i;
            order[i] = i;
        }

        Array.Sort(keys, order, 0, n);
    }

    private static Rect Visible(in DrawCommand c) => c.HasClip ? c.Rect.Intersect(c.Clip) : c.Rect;

    private static int BatchIndex(List<(object Key, Rect Clip, bool HasClip)> batches, object key, Rect clip, bool hasClip)
    {
        for (int b = 0; b < batches.Count; b++)
        {
            (object k, Rect c, bool h) = batches[b];
            if (ReferenceEquals(k, key) && h == hasClip && (!hasClip || c == clip))
            {
                return b;
            }
        }

        batches.Add((key, clip, hasClip));
        return batches.Count - 1;
    }

    private static int[] Grow(ref int[]? array, int n) => array is { } a && a.Length >= n ? a : array = new int[Math.Max(n, 64)];
}
