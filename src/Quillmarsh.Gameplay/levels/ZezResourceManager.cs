/*
 * Reads the resources of one pack file by name or by hash. Names are hashed and handed to the hash
 * overloads, and a level is a resource's bytes put through the binary deserializer. A pack that
 * fails to open is logged and leaves IsInitialized false, after which reads give null.
 */
using Hostbridge;
using Talvonar.ZEZ;

namespace Quillmarsh;

// One opened level pack. Whether it opened is settled on creation; a pack that failed to open is not
// tried again by the same instance.
public sealed class ZezResourceManager : IDisposable
{
    private readonly string path;
    private readonly ZEZPackageParser parser = new();

    public ZezResourceManager(string path)
    {
        this.path = path;
        IsInitialized = InitParser();
    }

    public bool IsInitialized { get; }

    /// <summary>
    /// Only the constructor stores this result, so a later call leaves IsInitialized as it was.
    /// </summary>
    public bool InitParser()
    {
        if (parser.Initialize(path))
        {
            return true;
        }
        EngineLog.Error("[ZEZResourceManager] Cant create parser for path: " + path);
        return false;
    }

    public byte[]? GetResourceBytes(string name)
    {
        return GetResourceBytes(HashValue.Hash(name));
    }

    public byte[]? GetResourceBytes(uint hash)
    {
        // Checked on each read, so a pack deleted after opening gives null.
        if (!File.Exists(path))
        {
            EngineLog.Error("[ZEZResourceManager] File not exists: " + path);
            return null;
        }
        if (!IsInitialized)
        {
            EngineLog.Error("[ZEZResourceManager] Parser not initialized: " + path);
            return null;
        }
        return parser.ResourceBytes(hash);
    }

    public LevelContent? GetResourceLevel(string name)
    {
        return GetResourceLevel(HashValue.Hash(name));
    }

    public LevelContent? GetResourceLevel(uint hash)
    {
        var bytes = GetResourceBytes(hash);
        // A missing resource and undecodable bytes both end as null.
        return bytes != null && BinarySerializerFacade.TryDeserialize(bytes, out var level) ? level : null;
    }

    public void Dispose()
    {
        parser.Dispose();
    }
}
