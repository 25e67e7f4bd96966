using Hostbridge.Rendering;
using Raylib_cs;
using HbColor = Hostbridge.Color;
using HbRect = Hostbridge.Rect;
using HbTexture = Hostbridge.Texture2D;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Hostbridge.Raylib;

/// <summary>
/// Draws a frame's draw list with raylib. The draw list's rectangles have their origin at the bottom
/// left of the screen; raylib's at the top left, so every rectangle is flipped here and nowhere else.
/// Textures are uploaded on first use and again when their revision changes. Commands are drawn in the
/// list's batch order; quads go straight into raylib's batch, UI-sized pictures from one shared atlas
/// (plain colour from its white corner) and glyphs from their atlas pages, so a texture switch happens
/// only where the order needs one or a plain fill is large. Clips become scissor rectangles.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    private const int CornerSegments = 8;

    private readonly List<Uploaded> _uploads = new();
    private readonly UiAtlas _atlas = new();
    private byte[] _flipped = Array.Empty<byte>();
    private HbRect _scissor;
    private bool _scissoring;

    /// <summary>
    /// Draws the list into the current target; with <paramref name="only"/> (screen pixels, origin at the bottom
    /// left) just that part of it is painted and the rest of the target is left as it was.
    /// </summary>
    public void Draw(DrawList list, int screenWidth, int screenHeight, HbRect? only = null)
    {
        // Nothing under a full-screen opaque picture needs filling, and a plain one is just a clear. One that is
        // not plain paints every pixel itself, so clearing first would fill the screen twice; a cover that will not
        // be drawn (its texture is gone) leaves the screen to the clear.
        bool covered = list.TryFindCover(screenWidth, screenHeight, out int cover, out int coverQuad, out ByteColor coverColor, out bool plain);
        bool coverPaints = covered && !plain && list.Commands[cover].Texture is not { IsDestroyed: true };
        if (only is { } area)
        {
            // A clear is cut to the scissor rectangle like any drawing.
            Scissor(true, area, screenHeight);
        }

        if (!coverPaints)
        {
            Rl.ClearBackground(covered && plain ? new RlColor(coverColor.r, coverColor.g, coverColor.b, coverColor.a) : ToRaylib(list.ClearColor));
        }

        Rlgl.DisableBackfaceCulling();
        IReadOnlyList<DrawCommand> commands = list.Commands;
        ReadOnlySpan<Quad> quads = list.Quads;
        foreach (int i in list.BatchOrder)
        {
            if (i < cover)
            {
                continue;
            }

            DrawCommand c = commands[i];
            int skipped = i != cover ? 0 : coverQuad + 1;
            (bool clipped, HbRect clip) = (c.HasClip, c.Clip);
            if (only is { } part)
            {
                clip = clipped ? clip.Intersect(part) : part;
                clipped = true;
                if (clip.width <= 0f || clip.height <= 0f || !(c.Rect.Overlaps(clip) || (i == cover && !plain)))
                {
                    continue;
                }
            }

            Scissor(clipped, clip, screenHeight);
            if (i == cover && !plain)
            {
                DrawOpaque(c, quads.Slice(c.QuadStart + coverQuad, 1), screenHeight);
            }

            Rectangle dest = ToScreen(c.Rect, screenHeight);
            switch (c.Kind)
            {
                case DrawKind.Quads when skipped < c.QuadCount:
                    DrawQuads(c, quads.Slice(c.QuadStart + skipped, c.QuadCount - skipped), screenHeight);
                    break;
                case DrawKind.Rect:
                    Rl.DrawRectangleRec(dest, ToRaylib(c.Color));
                    break;
                case DrawKind.RoundedRect:
                    Rl.DrawRectangleRounded(dest, Roundness(dest, c.Radius), CornerSegments, ToRaylib(c.Color));
                    break;
                case DrawKind.Texture when c.Texture is not null && !c.Texture.IsDestroyed:
                    DrawTexture(c.Texture, c.Source, dest, c.Color);
                    break;
                case DrawKind.Text when !string.IsNullOrEmpty(c.Text):
                    Rl.DrawText(c.Text, (int)dest.X, (int)dest.Y, Math.Max(1, (int)c.FontSize), ToRaylib(c.Color));
                    break;
            }
        }

        if (_scissoring)
        {
            Rl.EndScissorMode();
            _scissoring = false;
        }

        // Flipping y reverses the quads' winding: they must reach the GPU before culling is back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void Scissor(bool clipped, HbRect clip, int screenHeight)
    {
        if (clipped == _scissoring && (!clipped || clip == _scissor))
        {
            return;
        }

        if (_scissoring)
        {
            Rl.EndScissorMode();
        }

        _scissoring = clipped;
        _scissor = clip;
        if (clipped)
        {
            int x0 = (int)MathF.Floor(clip.xMin), x1 = (int)MathF.Ceiling(clip.xMax);
            int top = (int)MathF.Floor(screenHeight - clip.yMax), bottom = (int)MathF.Ceiling(screenHeight - clip.yMin);
            Rl.BeginScissorMode(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
        }
    }

    // The cover is opaque all over, so blending it would only read back a screen it hides: without blending it
    // paints the same pixels for less.
    private void DrawOpaque(in DrawCommand c, ReadOnlySpan<Quad> quads, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawQuads(c, quads, screenHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // Texture coordinates come bottom-up; the GPU copy is stored top row first.
    private void DrawQuads(in DrawCommand c, ReadOnlySpan<Quad> quads, int screenHeight)
    {
        HbTexture? texture = c.Texture;
        if (texture is { IsDestroyed: true })
        {
            return;
        }

        if (texture is null && Covers(quads, screenHeight))
        {
            // A large plain fill read from raylib's one-pixel white texture with no filtering paints the same
            // pixels for much less rasteriser time than reading the atlas's white block with filtering; the
            // batch break this costs is paid only for fills this size.
            DrawPlain(quads, screenHeight);
            return;
        }

        (uint id, HbRect region) = texture is null || DrawBatcher.SharesAtlas(texture) ? _atlas.Place(texture) : (0u, default);
        bool inAtlas = id != 0;
        if (!inAtlas)
        {
            id = Upload(texture!).Id;
            region = texture!.NativeHandle is Uploaded { RowZeroFirst: true } ? new HbRect(0f, 1f, 1f, -1f) : new HbRect(0f, 0f, 1f, 1f);
        }

        Rlgl.SetTexture(id);
        Rlgl.CheckRenderBatchLimit(quads.Length * 4);
        Rlgl.Begin(DrawMode.Quads);
        foreach (Quad q in quads)
        {
            Vertex(q.P0, q.Uv0, q.C0, region, inAtlas, screenHeight);
            Vertex(q.P1, q.Uv1, q.C1, region, inAtlas, screenHeight);
            Vertex(q.P2, q.Uv2, q.C2, region, inAtlas, screenHeight);
            Vertex(q.P3, q.Uv3, q.C3, region, inAtlas, screenHeight);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Whether quads' bounds add up to an eighth of the screen or more.
    private static bool Covers(ReadOnlySpan<Quad> quads, int screenHeight)
    {
        float area = 0f, enough = Rl.GetScreenWidth() * (float)screenHeight / 8f;
        foreach (Quad q in quads)
        {
            HbRect b = q.Bounds;
            area += b.width * b.height;
            if (area >= enough)
            {
                return true;
            }
        }

        return false;
    }

    private static void DrawPlain(ReadOnlySpan<Quad> quads, int screenHeight)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.CheckRenderBatchLimit(quads.Length * 4);
        Rlgl.Begin(DrawMode.Quads);
        foreach (Quad q in quads)
        {
            Vertex(q.P0, Vector2.zero, q.C0, default, false, screenHeight);
            Vertex(q.P1, Vector2.zero, q.C1, default, false, screenHeight);
            Vertex(q.P2, Vector2.zero, q.C2, default, false, screenHeight);
            Vertex(q.P3, Vector2.zero, q.C3, default, false, screenHeight);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // A picture in the atlas cannot repeat, so its coordinates stay inside it; a texture of its own may.
    private static void Vertex(Vector2 p, Vector2 uv, ByteColor c, HbRect region, bool inAtlas, int screenHeight)
    {
        if (inAtlas)
        {
            uv = new Vector2(Math.Clamp(uv.x, 0f, 1f), Math.Clamp(uv.y, 0f, 1f));
        }

        float u = region.x + uv.x * region.width;
        float v = region.y + (1f - uv.y) * region.height;

        Rlgl.Color4ub(c.r, c.g, c.b, c.a);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.x, screenHeight - p.y);
    }

    private static Rectangle ToScreen(HbRect r, int screenHeight) =>
        new(r.xMin, screenHeight - r.yMax, MathF.Abs(r.width), MathF.Abs(r.height));

    // raylib's roundness is the corner radius over half the shorter side.
    private static float Roundness(Rectangle r, float radius)
    {
        float shorter = MathF.Min(r.Width, r.Height);
        return shorter <= 0f ? 0f : Math.Clamp(2f * radius / shorter, 0f, 1f);
    }

    private static RlColor ToRaylib(HbColor c) => new(Channel(c.r), Channel(c.g), Channel(c.b), Channel(c.a));

    private static byte Channel(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private void DrawTexture(HbTexture texture, HbRect source, Rectangle dest, HbColor tint)
    {
        RlTexture gpu = Upload(texture);
        // The texture is stored top row first on the GPU (row 0 first for compressed data), and its source region
        // is given from the bottom; a negative height draws the rows the other way up.
        var src = texture.NativeHandle is Uploaded { RowZeroFirst: true }
            ? new Rectangle(source.x * gpu.Width, source.y * gpu.Height, source.width * gpu.Width, -source.height * gpu.Height)
            : new Rectangle(source.x * gpu.Width, (1f - source.y - source.height) * gpu.Height, source.width * gpu.Width, source.height * gpu.Height);
        Rl.DrawTexturePro(gpu, src, dest, System.Numerics.Vector2.Zero, 0f, ToRaylib(tint));
    }

    private unsafe RlTexture Upload(HbTexture texture)
    {
        if (texture.NativeHandle is Uploaded known && known.Revision == texture.Revision)
        {
            return known.Gpu;
        }

        if (texture.Compression is { } compression && UploadCompressed(texture, compression) is { } compressed)
        {
            return compressed.Gpu;
        }

        bool block = texture.TakeChangedBlock(out int x, out int y, out int w, out int h);
        if (texture.NativeHandle is Uploaded stale && stale.Gpu.Width == texture.width && stale.Gpu.Height == texture.height)
        {
            // A glyph page changes a glyph at a time: only that block goes up again.
            fixed (byte* pixels = FlipRows(texture.RawPixels, texture.width, texture.height, x, y, w, h))
            {
                Rl.UpdateTextureRec(stale.Gpu, new Rectangle(x, texture.height - y - h, w, h), pixels);
            }

            stale.Revision = texture.Revision;
            return stale.Gpu;
        }

        if (texture.NativeHandle is Uploaded resized)
        {
            Rl.UnloadTexture(resized.Gpu);
            _uploads.Remove(resized);
        }
        else if (block)
        {
            // A texture drawn only where it was written: made empty, then just the written block goes up.
            var made = new Uploaded(
                new RlTexture
                {
                    Id = Rlgl.LoadTexture(null, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, 1),
                    Width = texture.width,
                    Height = texture.height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                },
                texture.Revision);
            Rl.SetTextureFilter(made.Gpu, texture.Sampling == TextureSampling.Nearest ? TextureFilter.Point : TextureFilter.Bilinear);
            _uploads.Add(made);
            texture.NativeHandle = made;
            if (w > 0 && h > 0)
            {
                fixed (byte* pixels = FlipRows(texture.RawPixels, texture.width, texture.height, x, y, w, h))
                {
                    Rl.UpdateTextureRec(made.Gpu, new Rectangle(x, texture.height - y - h, w, h), pixels);
                }
            }

            return made.Gpu;
        }

        fixed (byte* pixels = FlipRows(texture.RawPixels, texture.width, texture.height, 0, 0, texture.width, texture.height))
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var uploaded = new Uploaded(Rl.LoadTextureFromImage(image), texture.Revision);
            Rl.SetTextureFilter(uploaded.Gpu, texture.Sampling == TextureSampling.Nearest ? TextureFilter.Point : TextureFilter.Bilinear);
            _uploads.Add(uploaded);
            texture.NativeHandle = uploaded;
            return uploaded.Gpu;
        }
    }

    // Compressed data goes up as it is where raylib names the format and the GPU takes it (raylib makes no texture
    // otherwise); every other format, or a GPU without it, gets the decoded pixels.
    private unsafe Uploaded? UploadCompressed(HbTexture texture, CompressedFormat compression)
    {
        if (NativeFormat(compression) is not { } format)
        {
            return null;
        }

        if (texture.NativeHandle is Uploaded old)
        {
            Rl.UnloadTexture(old.Gpu);
            _uploads.Remove(old);
            texture.NativeHandle = null;
        }

        uint id;
        fixed (byte* data = texture.CompressedData.Span)
        {
            id = Rlgl.LoadTexture(data, texture.width, texture.height, format, 1);
        }

        if (id == 0)
        {
            return null;
        }

        var uploaded = new Uploaded(new RlTexture { Id = id, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = format }, texture.Revision)
        {
            RowZeroFirst = true,
        };
        Rl.SetTextureFilter(uploaded.Gpu, texture.Sampling == TextureSampling.Nearest ? TextureFilter.Point : TextureFilter.Bilinear);
        _uploads.Add(uploaded);
        texture.NativeHandle = uploaded;
        return uploaded;
    }

    // ETC1 data is ETC2 data that uses none of ETC2's added modes.
    private static PixelFormat? NativeFormat(CompressedFormat format) => format switch
    {
        CompressedFormat.Bc1 => PixelFormat.CompressedDxt1Rgba,
        CompressedFormat.Bc3 => PixelFormat.CompressedDxt5Rgba,
        CompressedFormat.Etc1Rgb or CompressedFormat.Etc2Rgb => PixelFormat.CompressedEtc2Rgb,
        CompressedFormat.Etc2Rgba8 => PixelFormat.CompressedEtc2EacRgba,
        CompressedFormat.Pvrtc4Rgb => PixelFormat.CompressedPvrtRgb,
        CompressedFormat.Pvrtc4Rgba => PixelFormat.CompressedPvrtRgba,
        CompressedFormat.Astc4x4 => PixelFormat.CompressedAstc4X4Rgba,
        CompressedFormat.Astc8x8 => PixelFormat.CompressedAstc8X8Rgba,
        _ => null,
    };

    // A block of the picture top row first, in a buffer kept between uploads.
    private byte[] FlipRows(ReadOnlySpan<byte> rgba, int width, int height, int x, int y, int w, int h)
    {
        int stride = width * 4, rowBytes = w * 4;
        if (_flipped.Length < rowBytes * h)
        {
            _flipped = new byte[rowBytes * h];
        }

        for (int row = 0; row < h; row++)
        {
            rgba.Slice((y + row) * stride + x * 4, rowBytes).CopyTo(_flipped.AsSpan((h - 1 - row) * rowBytes, rowBytes));
        }

        return _flipped;
    }

    public void Dispose()
    {
        foreach (Uploaded uploaded in _uploads)
        {
            Rl.UnloadTexture(uploaded.Gpu);
        }

        _uploads.Clear();
        _atlas.Dispose();
    }

    /// <summary>
    /// One GPU texture holding every UI-sized picture, packed in shelves with a one-pixel copy of each
    /// edge around it so filtering never reads a neighbour; a white block at the origin serves plain
    /// colour. It starts half height and grows to full height the first time a picture does not fit;
    /// a picture that no longer fits then is drawn from its own texture instead.
    /// </summary>
    private sealed unsafe class UiAtlas : IDisposable
    {
        public const int Width = 2048;
        public const int FullHeight = 2048;

        // Most runs fill less than half the atlas, and making the whole 16 MB texture held the first frame of the
        // game screen back by over ten milliseconds.
        public const int FirstHeight = 1024;
        private const int White = 4;

        private readonly Dictionary<HbTexture, Slot> _slots = new(ReferenceEqualityComparer.Instance);
        private readonly byte[] _scratch = new byte[(DrawBatcher.AtlasMaxSide + 2) * (DrawBatcher.AtlasMaxSide + 2) * 4];
        private RlTexture _gpu;
        private bool _made;
        private int _height = FirstHeight;
        private int _x = White + 1, _y, _shelf = White;

        public (uint Id, HbRect Region) Place(HbTexture? texture)
        {
            Make();
            if (texture is null)
            {
                return (_gpu.Id, new HbRect(2f / Width, 2f / _height, 0f, 0f));
            }

            if (!_slots.TryGetValue(texture, out Slot? slot))
            {
                if (!Reserve(texture.width + 2, texture.height + 2, out int x, out int y) && !(Grow() && Reserve(texture.width + 2, texture.height + 2, out x, out y)))
                {
                    return (0, default);
                }

                slot = new Slot(x, y, texture.Revision - 1);
                _slots[texture] = slot;
            }

            if (slot.Revision != texture.Revision)
            {
                Copy(texture, slot);
                slot.Revision = texture.Revision;
            }

            return (_gpu.Id, new HbRect((slot.X + 1f) / Width, (slot.Y + 1f) / _height, (float)texture.width / Width, (float)texture.height / _height));
        }

        private void Make()
        {
            if (_made)
            {
                return;
            }

            _made = true;
            _gpu = MakeTexture(_height);
        }

        // Only the white block and the reserved slots are ever sampled, and each slot is filled before its first
        // use: the rest of the texture needs no pixels, and filling megabytes on the CPU to upload them would hold
        // the frame back.
        private RlTexture MakeTexture(int height)
        {
            var made = new RlTexture
            {
                Id = Rlgl.LoadTexture(null, Width, height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = Width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            _scratch.AsSpan(0, White * White * 4).Fill(255);
            fixed (byte* white = _scratch)
            {
                Rl.UpdateTextureRec(made, new Rectangle(0, 0, White, White), white);
            }

            Rl.SetTextureFilter(made, TextureFilter.Bilinear);
            return made;
        }

        // The full-height texture keeps every slot where it was; what is queued for drawing is drawn from the old
        // one first, as its texture coordinates were worked out for the old height.
        private bool Grow()
        {
            if (_height == FullHeight)
            {
                return false;
            }

            Rlgl.DrawRenderBatchActive();
            Rl.UnloadTexture(_gpu);
            _height = FullHeight;
            _gpu = MakeTexture(_height);
            foreach ((HbTexture texture, Slot slot) in _slots)
            {
                // A destroyed picture is never drawn again; its slot just stays taken.
                if (!texture.IsDestroyed)
                {
                    Copy(texture, slot);
                    slot.Revision = texture.Revision;
                }
            }

            return true;
        }

        private bool Reserve(int w, int h, out int x, out int y)
        {
            if (_x + w > Width)
            {
                _x = 0;
                _y += _shelf;
                _shelf = 0;
            }

            (x, y) = (_x, _y);
            if (_y + h > _height)
            {
                return false;
            }

            _x += w;
            _shelf = Math.Max(_shelf, h);
            return true;
        }

        // The picture with its edges repeated one pixel outwards, top row first.
        private void Copy(HbTexture texture, Slot slot)
        {
            int w = texture.width, h = texture.height, pw = w + 2, ph = h + 2;
            ReadOnlySpan<byte> src = texture.RawPixels;
            for (int row = 0; row < ph; row++)
            {
                int sourceRow = h - 1 - Math.Clamp(row - 1, 0, h - 1);
                ReadOnlySpan<byte> line = src.Slice(sourceRow * w * 4, w * 4);
                Span<byte> target = _scratch.AsSpan(row * pw * 4, pw * 4);
                line.CopyTo(target[4..]);
                line[..4].CopyTo(target);
                line[^4..].CopyTo(target[^4..]);
            }

            fixed (byte* pixels = _scratch)
            {
                Rl.UpdateTextureRec(_gpu, new Rectangle(slot.X, slot.Y, pw, ph), pixels);
            }
        }

        public void Dispose()
        {
            if (_made)
            {
                Rl.UnloadTexture(_gpu);
                _made = false;
            }
        }

        private sealed class Slot(int x, int y, int revision)
        {
            public int X { get; } = x;

            public int Y { get; } = y;

            public int Revision { get; set; } = revision;
        }
    }

    private sealed class Uploaded(RlTexture gpu, int revision)
    {
        public RlTexture Gpu { get; } = gpu;

        public int Revision { get; set; } = revision;

        /// <summary>The GPU copy holds the texture's row 0 first (compressed data as given), not its top row.</summary>
        public bool RowZeroFirst { get; init; }
    }
}
