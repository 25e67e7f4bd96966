namespace Hostbridge;

/// <summary>
/// The engine's own memory counters: the textures alive and the bytes of their pixels, those of them the
/// backend holds a copy of on the graphics side, and the scene objects alive. Textures are counted until the
/// garbage collector takes them, so a dropped texture still counts until the next collection. Each engine
/// counts the textures made while it is current.
/// </summary>
public static class EngineMemory
{
    private static List<WeakReference<Texture2D>> Textures =>
        EngineLocal<List<WeakReference<Texture2D>>>.OfCurrent(static () => new List<WeakReference<Texture2D>>());

    public static int TextureCount => Live().Count;

    /// <summary>Bytes of pixels held by the live textures.</summary>
    public static long TextureBytes => Live().Sum(t => (long)t.width * t.height * 4);

    /// <summary>Bytes of the live textures the backend has uploaded for drawing.</summary>
    public static long GraphicsBytes => Live().Where(t => t.NativeHandle is not null).Sum(t => (long)t.width * t.height * 4);

    public static int SceneObjectCount => EngineObject.FindObjectsOfType<Transform>(includeInactive: true).Length;

    internal static void Track(Texture2D texture)
    {
        List<WeakReference<Texture2D>> textures = Textures;
        lock (textures)
        {
            textures.Add(new WeakReference<Texture2D>(texture));
        }
    }

    private static List<Texture2D> Live()
    {
        List<WeakReference<Texture2D>> textures = Textures;
        lock (textures)
        {
            var live = new List<Texture2D>(textures.Count);
            textures.RemoveAll(reference => !reference.TryGetTarget(out _));
            foreach (WeakReference<Texture2D> reference in textures)
            {
                if (reference.TryGetTarget(out Texture2D? texture) && texture)
                {
                    live.Add(texture);
                }
            }

            return live;
        }
    }
}
