namespace Hostbridge;

/// <summary>
/// A picture in memory as RGBA bytes, rows from the bottom up, or as compressed data the GPU reads (decoded to
/// RGBA only where pixels are read). The window backend uploads it to the GPU when first drawn and again after
/// <see cref="Apply"/>.
/// </summary>
public class Texture2D : EngineObject
{
    private byte[] _pixels;
    private PendingPixels? _pending;
    private int _scannedRevision = -1;
    private bool _opaque, _opaqueWhite;
    private int _changedX0, _changedY0, _changedX1, _changedY1;
    private bool _changedAll = true;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        }

        this.width = width;
        this.height = height;
        _pixels = new byte[width * height * 4];
        EngineMemory.Track(this);
    }

    public int width { get; private set; }
    public int height { get; private set; }

    /// <summary>Bumped by every change, so a backend knows to upload again.</summary>
    public int Revision { get; private set; }

    /// <summary>How the window backend reads the texture when it draws it scaled.</summary>
    public TextureSampling Sampling { get; set; } = TextureSampling.Bilinear;

    /// <summary>Set on glyph atlas pages, which batch apart from the UI atlas.</summary>
    internal bool IsGlyphAtlas { get; set; }

    /// <summary>The backend's own handle for the uploaded copy.</summary>
    public object? NativeHandle { get; set; }

    public ReadOnlySpan<byte> RawPixels => Pixels;

    /// <summary>Direct writes for engine-made textures (glyph atlases); call <see cref="Apply"/> after.</summary>
    internal Span<byte> WritablePixels => Pixels;

    public ByteColor GetPixel32(int x, int y)
    {
        int i = (y * width + x) * 4;
        byte[] p = Pixels;
        return new ByteColor(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    public Color GetPixel(int x, int y) => GetPixel32(x, y);

    public void SetPixel(int x, int y, Color color)
    {
        // The pixels now say more than the compressed data.
        Compression = null;
        CompressedData = default;
        ByteColor c = color;
        int i = (y * width + x) * 4;
        byte[] p = Pixels;
        p[i] = c.r;
        p[i + 1] = c.g;
        p[i + 2] = c.b;
        p[i + 3] = c.a;
    }

    /// <summary>Replaces every pixel with RGBA bytes of the given size.</summary>
    public void SetRawPixels(int newWidth, int newHeight, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != newWidth * newHeight * 4)
        {
            throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        }

        width = newWidth;
        height = newHeight;
        _pixels = rgba.ToArray();
        _pending = null;
        Compression = null;
        CompressedData = default;
        Apply();
    }

    /// <summary>The format of the data given by <see cref="SetCompressedData"/>; null for a texture of RGBA pixels.</summary>
    public CompressedFormat? Compression { get; private set; }

    /// <summary>The compressed data of the first level, as given: what a backend whose GPU takes the format uploads.</summary>
    public ReadOnlyMemory<byte> CompressedData { get; private set; }

    /// <summary>
    /// Takes the texture's data as it is in a compressed format, its first row the texture's row 0, with
    /// <paramref name="levels"/> mipmap levels one after the other. Nothing is decoded here: a backend uploads the
    /// data as it is where its GPU takes the format, and the pixels are decoded from it only when something reads
    /// them (a backend drawing from pixels); data that does not decode (PVRTC of sides that are not powers of two)
    /// reads as clear pixels.
    /// </summary>
    /// <exception cref="ArgumentException">The data's size is not that of the format at the texture's size.</exception>
    public void SetCompressedData(CompressedFormat format, ReadOnlySpan<byte> data, int levels = 1)
    {
        long expected = CompressedFormats.DataSize(format, width, height, levels);
        if (data.Length != expected)
        {
            throw new ArgumentException($"{format} data of {width} by {height} pixels and {Math.Max(1, levels)} levels takes {expected} bytes, not {data.Length}.", nameof(data));
        }

        byte[] first = data[..(int)CompressedFormats.LevelSize(format, width, height)].ToArray();
        int w = width, h = height;
        SetPixelsWhenRead(w, h, () => CompressedDecoder.Decode(format, first, w, h),
            () => EngineLog.Warning($"[Texture2D] {format} pixels cannot be decoded here; the texture reads as clear"));
        Compression = format;
        CompressedData = first;
    }

    /// <summary>
    /// Gives the texture its size now and its pixels (RGBA, rows from the bottom) from <paramref name="decode"/>
    /// when they are first read, which for a picture is when it is first drawn; pixels that do not decode
    /// (null or the wrong length) stay clear, and <paramref name="notDecoded"/> is called then, on the thread
    /// that reads them. <paramref name="decode"/> may run on a worker (see <see cref="DecodeAhead"/>), so it
    /// touches nothing but its own data.
    /// </summary>
    internal void SetPixelsWhenRead(int newWidth, int newHeight, Func<byte[]?> decode, Action? notDecoded = null)
    {
        width = newWidth;
        height = newHeight;
        _pixels = [];
        _pending = new PendingPixels(decode, notDecoded);
        Compression = null;
        CompressedData = default;
        Apply();
    }

    /// <summary>
    /// Starts decoding pixels still waiting to be read on a worker, so the first draw finds them ready instead of
    /// decoding them on the main thread. The pixels, and what happens when they do not decode, are the same either
    /// way; a read that comes while the worker decodes waits for it, one that comes first decodes them itself.
    /// </summary>
    public void DecodeAhead() => _pending?.StartOnWorker();

    /// <summary>False while pixels wait to be decoded (on a worker or at their first read).</summary>
    internal bool PixelsDecoded => _pending is not { IsDecoded: false };

    /// <summary>Every pixel fully opaque; worked out once per change.</summary>
    internal bool IsOpaque
    {
        get
        {
            Scan();
            return _opaque;
        }
    }

    /// <summary>Every pixel opaque white, so drawing it paints just the vertex colours; worked out once per change.</summary>
    internal bool IsOpaqueWhite
    {
        get
        {
            Scan();
            return _opaqueWhite;
        }
    }

    private void Scan()
    {
        if (_scannedRevision == Revision)
        {
            return;
        }

        _scannedRevision = Revision;
        ReadOnlySpan<byte> pixels = Pixels;
        _opaqueWhite = !pixels.ContainsAnyExcept((byte)255);
        _opaque = _opaqueWhite;
        if (!_opaque)
        {
            _opaque = true;
            for (int i = 3; i < pixels.Length; i += 4)
            {
                if (pixels[i] != 255)
                {
                    _opaque = false;
                    break;
                }
            }
        }
    }

    private byte[] Pixels
    {
        get
        {
            if (_pending is { } pending)
            {
                _pending = null;
                byte[]? decoded = pending.Take();
                if (decoded?.Length == width * height * 4)
                {
                    _pixels = decoded;
                }
                else
                {
                    _pixels = new byte[width * height * 4];
                    pending.NotDecoded?.Invoke();
                }
            }

            return _pixels;
        }
    }

    public void Apply()
    {
        Revision++;
        _changedAll = true;
    }

    /// <summary>
    /// For a texture drawn only where it has been written (a glyph page): nothing needs uploading until a block
    /// is marked with <see cref="ApplyBlock"/>, so a backend can make it empty and upload just the blocks.
    /// </summary>
    internal void StartUnwritten()
    {
        Revision++;
        _changedAll = false;
        _changedX0 = _changedY0 = _changedX1 = _changedY1 = 0;
    }

    /// <summary>Marks only a block of pixels changed (rows from the bottom), so a backend can upload just that.</summary>
    internal void ApplyBlock(int x, int y, int blockWidth, int blockHeight)
    {
        Revision++;
        if (_changedAll)
        {
            return;
        }

        bool first = _changedX1 <= _changedX0;
        _changedX0 = first ? x : Math.Min(_changedX0, x);
        _changedY0 = first ? y : Math.Min(_changedY0, y);
        _changedX1 = first ? x + blockWidth : Math.Max(_changedX1, x + blockWidth);
        _changedY1 = first ? y + blockHeight : Math.Max(_changedY1, y + blockHeight);
    }

    /// <summary>
    /// For the one backend that uploads this texture: the block changed since it last asked (rows from the
    /// bottom), or false when the whole texture must go up. Either way the record starts again empty.
    /// </summary>
    public bool TakeChangedBlock(out int x, out int y, out int blockWidth, out int blockHeight)
    {
        bool block = !_changedAll;
        (x, y, blockWidth, blockHeight) = block ? (_changedX0, _changedY0, _changedX1 - _changedX0, _changedY1 - _changedY0) : (0, 0, width, height);
        _changedAll = false;
        _changedX0 = _changedY0 = _changedX1 = _changedY1 = 0;
        return block;
    }
}

/// <summary>Pixels decoded once, by whichever comes first: a worker started ahead or the first read.</summary>
internal sealed class PendingPixels(Func<byte[]?> decode, Action? notDecoded)
{
    private readonly Lazy<byte[]?> _pixels = new(decode, LazyThreadSafetyMode.ExecutionAndPublication);
    private int _started;

    public Action? NotDecoded => notDecoded;

    public bool IsDecoded => _pixels.IsValueCreated;

    public void StartOnWorker()
    {
        if (Interlocked.Exchange(ref _started, 1) == 0 && !_pixels.IsValueCreated)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static p => p.DecodeQuietly(), this, preferLocal: false);
        }
    }

    // The read gets the decoding's result, or its exception again, on its own thread.
    public byte[]? Take() => _pixels.Value;

    private void DecodeQuietly()
    {
        try
        {
            _ = _pixels.Value;
        }
        catch (Exception)
        {
            // Kept by the lazy value and thrown again where the pixels are read, as without the worker.
        }
    }
}
