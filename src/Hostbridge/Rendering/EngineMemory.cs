namespace Hostbridge;

/// <summary>
/// The engine's own memory counters: the textures alive and the bytes of their pixels, those of them the
/// backend holds a copy of on the graphics side, and the scene objects alive. Textures are counted until the
/// garbage collector takes them, so a dropped texture still counts until the next collection.
/// </summary>
public static class EngineMemory
{
    private static readonly List<WeakReference<Texture2D>> Textures = new();

    public static int TextureCount => Live().Count;

    /// <summary>Bytes of pixels held by the live textures.</summary>
    public static long TextureBytes => Live().Sum(t => (long)t.width * t.height * 4);

    /// <summary>Bytes of the live textures the backend has uploaded for drawing.</summary>
    public static long GraphicsBytes => Live().Where(t => t.NativeHandle is not null).Sum(t => (long)t.width * t.height * 4);

    public static int SceneObjectCount => EngineObject.FindObjectsOfType<Transform>(includeInactive: true).Length;

    internal static void Track(Texture2D texture)
    {
        lock (Textures)
        {
            Textures.Add(new WeakReference<Texture2D>(texture));
        }
    }

    private static List<Texture2D> Live()
    {
        lock (Textures)
        {
            var live = new List<Texture2D>(Textures.Count);
            Textures.RemoveAll(reference => !reference.TryGetTarget(out _));
            foreach (WeakReference<Texture2D> reference in Textures)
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
