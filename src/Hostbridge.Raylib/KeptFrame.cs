using System.Runtime.InteropServices;
using Hostbridge.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hostbridge.Raylib;

/// <summary>
/// A copy of the frame on screen in a texture of its own, for a resting screen whose changes are small (a clock's
/// second): the change is painted into the copy, cut to where it is, and the copy put on screen whole. What a
/// window's back buffer holds after a swap is not certain, so the copy is the only frame a part can be drawn onto.
/// Only frames drawn while resting go through the copy, so a screen that moves at the full rate pays nothing for it.
/// </summary>
internal sealed class KeptFrame : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000;

    // A change this large a share of the screen or more is drawn whole: the part would save little.
    private const float MostShare = 0.25f;

    private RenderTexture2D _copy;
    private bool _made;

    /// <summary>Whether the copy holds the frame on screen.</summary>
    public bool Holds { get; private set; }

    /// <summary>Whether a change over <paramref name="area"/> is drawn as a part: the copy is there and the change small.</summary>
    public bool TakesPart(Rect area, int width, int height) =>
        Holds && _copy.Texture.Width == width && _copy.Texture.Height == height && area.width * area.height < MostShare * width * height;

    /// <summary>Draws the whole list into the copy and puts the copy on the back buffer.</summary>
    public void DrawWhole(RaylibRenderer renderer, DrawList list, int width, int height)
    {
        if (!_made || _copy.Texture.Width != width || _copy.Texture.Height != height)
        {
            Release();
            _copy = Rl.LoadRenderTexture(width, height);
            Rl.SetTextureFilter(_copy.Texture, TextureFilter.Point);
            _made = true;
        }

        Rl.BeginTextureMode(_copy);
        renderer.Draw(list, width, height);
        Rl.EndTextureMode();
        Show(width, height);
        Holds = true;
    }

    /// <summary>Paints the part of the list inside the area into the copy, then puts the copy on the back buffer.</summary>
    public void DrawPart(RaylibRenderer renderer, DrawList list, Rect area, int width, int height)
    {
        Rl.BeginTextureMode(_copy);
        renderer.Draw(list, width, height, area);
        Rl.EndTextureMode();
        Show(width, height);
    }

    /// <summary>The screen was drawn without the copy: it no longer holds what is shown.</summary>
    public void Forget() => Holds = false;

    // Raylib-cs 7.0.2 binds this without its arguments; the raylib it ships takes the two rectangles and the mask
    // (and filters nearest).
    [DllImport(Rl.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    // The copy's pixels as they are, one for one.
    private void Show(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _copy.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
    }

    private void Release()
    {
        if (_made)
        {
            Rl.UnloadRenderTexture(_copy);
            _made = false;
        }

        Holds = false;
    }

    public void Dispose() => Release();
}
