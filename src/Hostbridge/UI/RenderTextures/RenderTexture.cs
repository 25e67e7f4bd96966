namespace Hostbridge;

/// <summary>
/// A texture that is drawn into: by copies through shader passes (<see cref="Graphics.Blit(Texture2D, RenderTexture)"/>)
/// or by capturing the frame. It is a picture like any other, so a raw image shows it. Temporary textures
/// come from a pool of the current engine and go back to it; a released texture is blank until drawn into again.
/// </summary>
public sealed class RenderTexture : Texture2D
{
    public RenderTexture(int width, int height, int depth = 0)
        : base(Math.Max(1, width), Math.Max(1, height))
    {
        this.depth = depth;
        name = "render texture";
    }

    /// <summary>Bits of the depth buffer asked for; the UI draws without one, so it is only kept.</summary>
    public int depth { get; }

    public bool IsCreated() => !Released;

    internal bool Released { get; private set; }

    internal bool Temporary { get; private set; }

    /// <summary>A texture of that size from the pool, or a new one; hand it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depth = 0)
    {
        List<RenderTexture> pool = CurrentPool();
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        for (int i = 0; i < pool.Count; i++)
        {
            RenderTexture rt = pool[i];
            if (rt.width == width && rt.height == height && rt.depth == depth)
            {
                pool.RemoveAt(i);
                rt.Released = false;
                return rt;
            }
        }

        return new RenderTexture(width, height, depth) { Temporary = true };
    }

    /// <summary>Hands a temporary texture back to the pool; a texture not from the pool is released instead.</summary>
    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is null || texture.Released)
        {
            return;
        }

        texture.Release();
        if (texture.Temporary)
        {
            CurrentPool().Add(texture);
        }
    }

    /// <summary>Drops the picture; drawing into the texture again brings it back.</summary>
    public void Release()
    {
        if (Released)
        {
            return;
        }

        Released = true;
        WritablePixels.Clear();
        Apply();
    }

    internal void MarkDrawn() => Released = false;

    private static List<RenderTexture> CurrentPool() =>
        EngineLocal<List<RenderTexture>>.Of(Engine.RequireCurrent(), static _ => new List<RenderTexture>());
}
