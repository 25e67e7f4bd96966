/*
 * Opens bundles from a file or from bytes and hands out the assets inside them. Both synchronous
 * entry points meet in LoadFromMemory, which hashes the bytes, looks the hash up in the current
 * engine's LoadedBundles table and parses the manifest only when it is not there. The asynchronous
 * ones read, parse and hash on a worker, then touch the table in a callback posted to the engine.
 * Assets are made by Load and Make on demand and kept per bundle by name. Unload takes the bundle
 * out of the table and ends its use, so loading the same bytes afterwards gives a new object.
 */
using System.Security.Cryptography;
using Hostbridge.Imaging;

namespace Hostbridge;

/// <summary>
/// A bundle of named assets in the engine's own format (see README.md beside this file). Loading the same
/// bundle again while it is loaded gives the same object, so several callers share it; its assets are
/// made once, at their first load. A damaged bundle does not load (null, with a warning).
/// </summary>
public sealed class AssetBundle : EngineObject
{
    private readonly BundleManifest _manifest;
    /// <summary>
    /// The hash of the bundle's bytes, kept so that Unload can find its entry in the table.
    /// </summary>
    private readonly string _key;
    /// <summary>
    /// Made assets by asset name, whatever type they were asked for as; failures are not kept, so
    /// they are tried again.
    /// </summary>
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    private AssetBundle(BundleManifest manifest, string key)
    {
        _manifest = manifest;
        _key = key;
        name = manifest.Name;
    }

    public bool isLoaded { get; private set; } = true;

    public static AssetBundle? LoadFromFile(string path)
    {
        byte[]? bytes = ReadFile(path);
        return bytes is null ? null : LoadFromMemory(bytes);
    }

    public static AssetBundle? LoadFromMemory(byte[]? binary)
    {
        if (binary is null || binary.Length == 0)
        {
            EngineLog.Warning("An asset bundle was asked for from no bytes.");
            return null;
        }

        // The key comes from the content and not the path, so two files with equal bytes share one
        // bundle.
        string key = KeyOf(binary);
        return Loaded().Find(key) ?? Open(binary, key);
    }

    /// <summary>Reads the bundle on a worker; the request completes in a later frame, on the main thread.</summary>
    public static BundleLoadOperation LoadFromFileAsync(string path) => LoadAsync(() => ReadFile(path));

    public static BundleLoadOperation LoadFromMemoryAsync(byte[]? binary) => LoadAsync(() => binary);

    public static AssetBundle[] GetAllLoadedAssetBundles() => Loaded().All();

    public static void UnloadAllAssetBundles(bool unloadAllObjects)
    {
        // All returns a fresh array, so Unload can remove entries from the table during this loop.
        foreach (AssetBundle bundle in GetAllLoadedAssetBundles())
        {
            bundle.Unload(unloadAllObjects);
        }
    }

    public string[] GetAllAssetNames() => Live()._manifest.Assets.Select(a => a.Name).ToArray();

    /// <summary>
    /// Names are compared exactly, case included; the loading methods do the same.
    /// </summary>
    public bool Contains(string assetName) => Live()._manifest.Assets.Any(a => a.Name == assetName);

    /// <summary>The asset of that name as T; null when there is none, it is of another kind, or it cannot be read.</summary>
    public T? LoadAsset<T>(string assetName)
        where T : class
    {
        BundleManifest.Entry? entry = Live()._manifest.Assets.FirstOrDefault(a => a.Name == assetName);
        return entry is null ? null : Load(entry, typeof(T)) as T;
    }

    public object? LoadAsset(string assetName, Type type)
    {
        BundleManifest.Entry? entry = Live()._manifest.Assets.FirstOrDefault(a => a.Name == assetName);
        return entry is null ? null : Load(entry, type);
    }

    /// <summary>Every asset that loads as T, in the manifest's order; the first is "the first asset of a type".</summary>
    public T[] LoadAllAssets<T>()
        where T : class
    {
        // Called only for its check: an unloaded bundle throws here even when it has no assets.
        Live();
        var found = new List<T>();
        foreach (BundleManifest.Entry entry in _manifest.Assets)
        {
            if (Produces(entry, typeof(T)) && Load(entry, typeof(T)) is T asset)
            {
                found.Add(asset);
            }
        }

        return found.ToArray();
    }

    /// <summary>Loads an asset and completes in the next frame.</summary>
    public AssetBundleRequest LoadAssetAsync<T>(string assetName)
        where T : class
    {
        // The asset is made here, within the call, so its cost falls on the caller and an unloaded
        // bundle throws at once; only the completion waits for the posted callback.
        var request = new AssetBundleRequest { asset = LoadAsset<T>(assetName) };
        Engine.RequireCurrent().Post(request.Complete);
        return request;
    }

    /// <summary>Closes the bundle; with <paramref name="unloadAllLoadedObjects"/> its pictures and texts are destroyed too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (!isLoaded)
        {
            return;
        }

        // Set before the rest, so a second Unload returns early and Live refuses further loads.
        isLoaded = false;
        // With no current engine there is no table to look in, but the bundle is still closed.
        if (Engine.Current is { } engine)
        {
            EngineLocal<LoadedBundles>.Find(engine)?.Remove(_key, this);
        }

        // Without the flag, assets already handed out stay undestroyed with their holders; the
        // bundle merely forgets them.
        if (unloadAllLoadedObjects)
        {
            foreach (object asset in _loaded.Values)
            {
                if (asset is EngineObject engineObject)
                {
                    engineObject.IsDestroyed = true;
                }
            }
        }

        _loaded.Clear();
        IsDestroyed = true;
    }

    private object? Load(BundleManifest.Entry entry, Type asked)
    {
        // Checked before the cache, so a request for the wrong type gives null without decoding
        // anything and without a warning.
        if (!Produces(entry, asked))
        {
            return null;
        }

        if (_loaded.TryGetValue(entry.Name, out object? cached))
        {
            return cached;
        }

        object? asset = Make(entry);
        if (asset is null)
        {
            EngineLog.Warning($"Asset '{entry.Name}' of bundle '{name}' could not be read.");
            return null;
        }

        _loaded[entry.Name] = asset;
        return asset;
    }

    private object? Make(BundleManifest.Entry entry)
    {
        byte[] bytes = _manifest.ReadFile(entry.File)!;
        switch (entry.Kind)
        {
            case BundleAssetKinds.Picture:
                var texture = new Texture2D(1, 1) { name = entry.Name };
                // The 1 by 1 texture is only a start for LoadImage to fill; when decoding fails,
                // null goes back and Load logs the warning.
                return texture.LoadImage(bytes) ? texture : null;
            case BundleAssetKinds.Text:
            case BundleAssetKinds.Bytes:
                return new TextResource(entry.Name, bytes);
            default:
                // Records and font sets both come here. The reader gets the JSON and also the
                // manifest's ReadFile, through which a font set can fetch the font files stored in
                // the same bundle.
                var reader = BundleRecordTypes.Find(entry.ClassName!);
                try
                {
                    string json = System.Text.Encoding.UTF8.GetString(bytes);
                    // The exceptions caught below turn a malformed record into null, so one bad
                    // record does not stop LoadAllAssets; other exceptions reach the caller.
                    return reader?.Read(new BundleRecord(entry.Name, entry.ClassName!, json, _manifest.ReadFile));
                }
                catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or ArgumentException)
                {
                    EngineLog.Warning($"Record '{entry.Name}' does not read as {entry.ClassName}: {e.Message}");
                    return null;
                }
        }
    }

    /// <summary>
    /// Tells from the manifest entry alone whether the asset would fit the asked type. Asking for
    /// object matches a picture or a text, while asking for Texture2D passes over a text. A record
    /// whose class is not registered fits nothing.
    /// </summary>
    private static bool Produces(BundleManifest.Entry entry, Type asked) => entry.Kind switch
    {
        BundleAssetKinds.Picture => asked.IsAssignableFrom(typeof(Texture2D)),
        BundleAssetKinds.Text or BundleAssetKinds.Bytes => asked.IsAssignableFrom(typeof(TextResource)),
        _ => BundleRecordTypes.Find(entry.ClassName!) is { } record && asked.IsAssignableFrom(record.Type),
    };

    /// <summary>
    /// Guards the public lookups against use after Unload, and returns the bundle so that the check
    /// can be chained.
    /// </summary>
    private AssetBundle Live()
    {
        if (!isLoaded)
        {
            throw new InvalidOperationException($"Asset bundle '{name}' has been unloaded.");
        }

        return this;
    }

    private static AssetBundle? Open(byte[] binary, string key)
    {
        (BundleManifest? manifest, string? error) = BundleManifest.Read(binary);
        return manifest is null ? Refuse(error) : Loaded().Add(new AssetBundle(manifest, key));
    }

    /// <summary>
    /// Logs the reason and returns null typed as a bundle, which lets callers use it as a branch of
    /// an expression.
    /// </summary>
    private static AssetBundle? Refuse(string? error)
    {
        EngineLog.Warning($"An asset bundle could not be loaded: {error}");
        return null;
    }

    private static BundleLoadOperation LoadAsync(Func<byte[]?> read)
    {
        // Taken on the calling thread and captured, so the worker posts its result back to the
        // engine that asked.
        Engine engine = Engine.RequireCurrent();
        var request = new BundleLoadOperation();
        Task.Run(() =>
        {
            byte[]? bytes = read();
            // Parsing happens on the worker even if the bundle proves to be loaded already,
            // because the table is only consulted in the callback.
            var parsed = bytes is { Length: > 0 } ? BundleManifest.Read(bytes) : (null, "there are no bytes");
            string? key = bytes is { Length: > 0 } ? KeyOf(bytes) : null;
            engine.Post(() =>
            {
                // A null key means there were no bytes. Otherwise the table is searched first,
                // since an equal bundle may have been added while the worker ran; adding without
                // looking would replace it and break sharing.
                request.assetBundle = key is null ? Refuse(parsed.Item2)
                    : Loaded().Find(key) ?? (parsed.Item1 is { } m ? Loaded().Add(new AssetBundle(m, key)) : Refuse(parsed.Item2));
                // Comes after assetBundle is set, so whoever waits for completion sees the result.
                request.Complete();
            });
        });
        return request;
    }

    /// <summary>
    /// Turns the usual file failures into a warning and null. The asynchronous path calls it on the
    /// worker.
    /// </summary>
    private static byte[]? ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            EngineLog.Warning($"Asset bundle file {path} could not be read: {e.Message}");
            return null;
        }
    }

    private static string KeyOf(byte[] binary) => Convert.ToHexString(SHA256.HashData(binary));

    /// <summary>
    /// One table per engine, created at first use; it throws when there is no current engine.
    /// </summary>
    private static LoadedBundles Loaded() => EngineLocal<LoadedBundles>.Of(Engine.RequireCurrent(), static _ => new LoadedBundles());

    private sealed class LoadedBundles
    {
        private readonly Dictionary<string, AssetBundle> _bundles = new(StringComparer.Ordinal);

        public AssetBundle? Find(string key) => _bundles.GetValueOrDefault(key);

        public AssetBundle Add(AssetBundle bundle)
        {
            _bundles[bundle._key] = bundle;
            return bundle;
        }

        public void Remove(string key, AssetBundle bundle)
        {
            // The entry goes only if it still holds this very bundle, so unloading one object
            // cannot drop another stored under the same key.
            if (_bundles.TryGetValue(key, out AssetBundle? current) && ReferenceEquals(current, bundle))
            {
                _bundles.Remove(key);
            }
        }

        public AssetBundle[] All() => _bundles.Values.ToArray();
    }
}
