/*
 * Fetches downloadable font sets and keeps the bundles read from them. IsFontDownloaded checks the
 * cache and requests a missing set; once FontDownloaded is raised, the caller comes back to
 * GetFontFile, which opens the bundle and remembers it by its record. UnloadFont drops that entry
 * and unloads the bundle. A failed download or read is only logged, so the caller has to fall back
 * on another set.
 */
using Hostbridge;
using Talvonar.Log;
using Talvonar.Qoms;

namespace Talvonar.Localization;

/// <summary>Downloadable font sets: whether each is on the device, and the set read from its bundle.</summary>
public class TmpFontsProviderExternal
{
    private const string LogTag = "[TmpFontsProviderExternal]";

    private readonly IResourcesProvider _resourcesProvider;
    /// <summary>
    /// The bundle is kept beside its set because UnloadFont needs it to release what was loaded.
    /// </summary>
    private readonly Dictionary<TmpFontFileMeta, (AssetBundle Bundle, TmpFontFile Set)> _loadedBundles = [];

    public TmpFontsProviderExternal(IResourcesProvider resourcesProvider)
    {
        _resourcesProvider = resourcesProvider;
        // Registers the reader for font set records before this provider opens any bundle.
        TmpFontFileRecord.Register();
    }

    public event Action<TmpFontFileMeta>? FontDownloaded;

    /// <summary>True when the set is cached; otherwise asks for it and answers false, raising FontDownloaded when it arrives.</summary>
    public bool IsFontDownloaded(TmpFontFileMeta meta)
    {
        // A record without a resource id has nothing to download, so no request is made.
        if (string.IsNullOrEmpty(meta.QomsLink))
        {
            return false;
        }

        if (_resourcesProvider.IsResourceCached(meta.QomsLink))
        {
            return true;
        }

        // The success callbacks ignore their argument; GetFontFile asks the resources provider for
        // the path itself. The answer below is false even if a callback has already run.
        _resourcesProvider.GetResourcePathAsync(
            meta.QomsLink,
            _ => FontDownloaded?.Invoke(meta),
            () => OnFontDownloadFailed(meta),
            _ => FontDownloaded?.Invoke(meta),
            0);
        return false;
    }

    /// <summary>The set read from the cached bundle; a set already read is handed out again, not read twice.</summary>
    public TmpFontFile? GetFontFile(TmpFontFileMeta meta)
    {
        if (_loadedBundles.TryGetValue(meta, out var loaded) && loaded.Set != null)
        {
            return loaded.Set;
        }

        if (string.IsNullOrEmpty(meta.QomsLink) || !_resourcesProvider.GetResourcePath(meta.QomsLink, out string? path) || path is null)
        {
            Log($"No cached file for font set {meta.QomsLink}");
            return null;
        }

        AssetBundle? bundle = AssetBundle.LoadFromFile(path);
        TmpFontFile? set = bundle?.LoadAllAssets<TmpFontFile>().FirstOrDefault();
        // A bundle without a font set is unloaded here, as it never enters the dictionary and
        // UnloadFont could not reach it.
        if (bundle is null || set is null)
        {
            bundle?.Unload(true);
            OnFontReadFailed(meta, path);
            return null;
        }

        _loadedBundles[meta] = (bundle, set);
        return set;
    }

    public void UnloadFont(TmpFontFileMeta meta)
    {
        // Removing the entry makes the next GetFontFile read the bundle afresh. For a set that was
        // never read this does nothing.
        if (_loadedBundles.Remove(meta, out var loaded))
        {
            loaded.Bundle.Unload(true);
        }
    }

    /// <summary>
    /// No event is raised on failure, so listeners keep the fonts they have.
    /// </summary>
    protected virtual void OnFontDownloadFailed(TmpFontFileMeta meta) => Log($"Font set {meta.QomsLink} could not be downloaded");

    protected virtual void OnFontReadFailed(TmpFontFileMeta meta, string path) => Log($"Font set {meta.QomsLink} could not be read from {path}");

    private static void Log(string message)
    {
        if (TlLog.IsLog(LogTag))
        {
            EngineLog.Info($"{LogTag} {message}");
        }
    }
}
