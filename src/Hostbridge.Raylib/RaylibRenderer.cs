using Hostbridge.Rendering;
using Raylib_cs;
using HbColor = Hostbridge.Color;
using HbRect = Hostbridge.Rect;
using HbTexture = Hostbridge.Texture2D;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;
using Rl = Raylib_cs.Raylib;

namespace Hostbridge.Raylib;

/// <summary>
/// Draws a frame's draw list with raylib. The draw list's rectangles have their origin at the bottom
/// left of the screen; raylib's at the top left, so every rectangle is flipped here and nowhere else.
/// Textures are uploaded on first use and again when their revision changes.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    private const int CornerSegments = 8;

    private readonly List<Uploaded> _uploads = new();

    public void Draw(DrawList list, int screenHeight)
    {
        Rl.ClearBackground(ToRaylib(list.ClearColor));
        IReadOnlyList<DrawCommand> commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            DrawCommand c = commands[i];
            Rectangle dest = ToScreen(c.Rect, screenHeight);
            switch (c.Kind)
            {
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
        // The texture is stored top row first on the GPU, and its source region is given from the bottom.
        var src = new Rectangle(
            source.x * gpu.Width,
            (1f - source.y - source.height) * gpu.Height,
            source.width * gpu.Width,
            source.height * gpu.Height);
        Rl.DrawTexturePro(gpu, src, dest, System.Numerics.Vector2.Zero, 0f, ToRaylib(tint));
    }

    private unsafe RlTexture Upload(HbTexture texture)
    {
        if (texture.NativeHandle is Uploaded known && known.Revision == texture.Revision)
        {
            return known.Gpu;
        }

        byte[] flipped = FlipRows(texture.RawPixels, texture.width, texture.height);
        fixed (byte* pixels = flipped)
        {
            if (texture.NativeHandle is Uploaded stale && stale.Gpu.Width == texture.width && stale.Gpu.Height == texture.height)
            {
                Rl.UpdateTexture(stale.Gpu, pixels);
                stale.Revision = texture.Revision;
                return stale.Gpu;
            }

            if (texture.NativeHandle is Uploaded resized)
            {
                Rl.UnloadTexture(resized.Gpu);
                _uploads.Remove(resized);
            }

            var image = new Image
            {
                Data = pixels,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var uploaded = new Uploaded(Rl.LoadTextureFromImage(image), texture.Revision);
            Rl.SetTextureFilter(uploaded.Gpu, TextureFilter.Bilinear);
            _uploads.Add(uploaded);
            texture.NativeHandle = uploaded;
            return uploaded.Gpu;
        }
    }

    private static byte[] FlipRows(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int stride = width * 4;
        var flipped = new byte[rgba.Length];
        for (int row = 0; row < height; row++)
        {
            rgba.Slice(row * stride, stride).CopyTo(flipped.AsSpan((height - 1 - row) * stride, stride));
        }

        return flipped;
    }

    public void Dispose()
    {
        foreach (Uploaded uploaded in _uploads)
        {
            Rl.UnloadTexture(uploaded.Gpu);
        }

        _uploads.Clear();
    }

    private sealed class Uploaded(RlTexture gpu, int revision)
    {
        public RlTexture Gpu { get; } = gpu;

        public int Revision { get; set; } = revision;
    }
}
