using Hostbridge;
using Talvonar.Wrappers;
using Talvonar.ZEZ;

namespace Quillmarsh;

// Makes the level pack of the player's language ready and looks levels up in it. The pack ships read-only;
// the game plays from a copy in its data folder named after the language's entry of the version list, so a
// new version of one language's pack is copied afresh while the others keep their copies.
public sealed class LevelManager : IDisposable
{
    private const int VersionListTimeOut = 1;
    private const int PackTimeOut = 5;

    private readonly UidResolver _uidResolver;
    private readonly LegacyHostbridgeWebRequestProvider _webRequestProvider;
    private LevelVersionInfo _versionInfo;
    private ZezResourceManager? _zezResourceManager;
    private string _version = "";
    private bool _isVersionChecked;
    private string _contentPath = "";
    private bool _readsLocalCopy;

    public LevelManager(UidResolver uidResolver, LegacyHostbridgeWebRequestProvider webRequestProvider)
    {
        _uidResolver = uidResolver;
        _webRequestProvider = webRequestProvider;
        _versionInfo = new LevelVersionInfo();
    }

    public event Action? LevelsLoaded;

    public string LanguageCode { get; set; } = "";

    public bool IsLevelsLoaded { get; private set; }

    /// <summary>The current level; kept until the next start.</summary>
    public GameDataManager? GameDataManager { get; private set; }

    /// <summary>The grid sizes the level settings offer; a level of any other size is refused.</summary>
    public IReadOnlyCollection<int> GridSizes { get; init; } = ShippedLevelsSettings.GridSizes();

    // Free disk space in bytes; tests stand in for the device.
    internal Func<long> AvailableDiskBytes { get; init; } = DeviceAvailableDiskBytes;

    // The context starts the check as soon as the language is known, before the game manager's initialisation
    // asks for it: the pack is loaded once.
    public void CheckVersion()
    {
        if (_isVersionChecked)
        {
            return;
        }

        _isVersionChecked = true;
        var path = _uidResolver.GetPath(new Uid("", DataTypes.LevelVersionFile), DownloadSource.StreamingAssetDataWebRequest, "");
        _webRequestProvider.Download(path, VersionListTimeOut, null, request => OnVersionList(request.downloadHandler?.text), _ => OnVersionList(null));
    }

    // A level the local copy holds but cannot give (it does not decode, or it is refused) means the copy is
    // damaged: the shipped pack is put back in its place, and the level is read from that.
    public LevelContent? GetLevelContent(GameModeType gameModeType, int levelId)
    {
        if (!IsLevelsLoaded)
        {
            FinishLoading();
        }
        uint hash = HashValue.Hash(gameModeType + "/" + levelId);
        var level = Read(hash, levelId);
        if (level == null && _readsLocalCopy && _zezResourceManager?.GetResourceBytes(hash) != null)
        {
            PutShippedPackBack(gameModeType + "/" + levelId);
            level = Read(hash, levelId);
        }
        return level;
    }

    public void StartLevelById(GameModeType gameModeType, int levelId) =>
        GameDataManager = new GameDataManager(gameModeType, GetLevelContent(gameModeType, levelId), LanguageCode);

    public void StartLevelByIdWithCustomContent(GameModeType gameModeType, LevelContent levelContent) =>
        GameDataManager = new GameDataManager(gameModeType, Playable(levelContent), LanguageCode);

    /// <summary>Makes the player's next level of the mode current, by the progress record's next-level rule.</summary>
    public void StarLevel(GameModeType gameModeType)
    {
        // Without a progress record the next level is the first.
        int next = ProjectServices.Optional<UserProfileManager>()?.GetLevelNextIds(gameModeType, LanguageCode) ?? 0;
        StartLevelById(gameModeType, next);
    }

    public void Dispose()
    {
        _zezResourceManager?.Dispose();
        _zezResourceManager = null;
    }

    // Stores each entry's version under its language and takes the suffix of this language's own entry
    // (the last entry's when the list has none for it). A list that does not parse leaves no suffix.
    private void OnVersionList(string? text)
    {
        _versionInfo = Parse(text) ?? new LevelVersionInfo();
        LevelVersionInfoData? own = null;
        foreach (var entry in (_versionInfo.levelsVersion ?? []).Where(entry => entry?.uid != null))
        {
            if (PlayerPrefs.GetInt(entry.uid, 0) != entry.version)
            {
                PlayerPrefs.SetInt(entry.uid, entry.version);
            }
            if (entry.uid == LanguageCode || own?.uid != LanguageCode)
            {
                own = entry;
            }
        }
        _version = own == null ? "" : "_v" + own.version;
        _contentPath = LocalCopyPath();
        if (File.Exists(_contentPath))
        {
            FinishLoading(copyAgainWhenBroken: true);
        }
        else
        {
            CopyPack();
        }
    }

    private string ShippedPackPath() => _uidResolver.GetPath(new Uid(LanguageCode, DataTypes.LevelFiles), DownloadSource.StreamingAssetData, "");

    private string LocalCopyPath() => _uidResolver.GetPath(new Uid(LanguageCode, DataTypes.LevelFiles), DownloadSource.LocalData, _version);

    private static LevelVersionInfo? Parse(string? text)
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : EngineJson.FromJson<LevelVersionInfo>(text);
        }
        catch (ArgumentException e)
        {
            EngineLog.Error("[LevelManager] The level version list does not read: " + e.Message);
            return null;
        }
    }

    private void CopyPack()
    {
        var shipped = _uidResolver.GetPath(new Uid(LanguageCode, DataTypes.LevelFiles), DownloadSource.StreamingAssetDataWebRequest, "");
        _webRequestProvider.Download(shipped, PackTimeOut, null, request => OnPackDownloaded(request.downloadHandler?.body ?? ReadOnlyMemory<byte>.Empty), _ => PlayShipped());
    }

    // Without a local copy (the download failed, the disk is full or read-only) the shipped pack is read in place.
    private void PlayShipped()
    {
        EngineLog.Error("[LevelManager] no local copy of the level pack; reading the shipped pack.");
        _contentPath = ShippedPackPath();
        FinishLoading();
    }

    // The copy goes to a temporary file that is renamed into place, so a copy cut short never passes for a pack.
    private void OnPackDownloaded(ReadOnlyMemory<byte> bytes)
    {
        var temporary = _contentPath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_contentPath)!);
            if (bytes.Length >= AvailableDiskBytes())
            {
                EngineLog.Error("No empty space in device!");
                PlayShipped();
                return;
            }
            File.WriteAllBytes(temporary, bytes.Span);
            File.Move(temporary, _contentPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error(e.Message);
            TryDelete(temporary);
            PlayShipped();
            return;
        }
        FinishLoading();
    }

    // A local copy that does not open is removed and copied again, once.
    private void FinishLoading(bool copyAgainWhenBroken = false)
    {
        _zezResourceManager?.Dispose();
        _zezResourceManager = new ZezResourceManager(_contentPath);
        _readsLocalCopy = _contentPath.Length > 0 && _contentPath == LocalCopyPath();
        if (!_zezResourceManager.IsInitialized && copyAgainWhenBroken && TryDelete(_contentPath))
        {
            _zezResourceManager.Dispose();
            _zezResourceManager = null;
            CopyPack();
            return;
        }
        IsLevelsLoaded = true;
        LevelsLoaded?.Invoke();
    }

    private LevelContent? Read(uint hash, int levelId)
    {
        var level = _zezResourceManager?.GetResourceLevel(hash);
        if (level != null)
        {
            level.uid = levelId;
        }
        return Playable(level);
    }

    // The damaged copy goes, so the next start copies the shipped pack afresh; until then the shipped pack is read in place.
    private void PutShippedPackBack(string level)
    {
        EngineLog.Error($"[LevelManager] level {level} of the local copy of the level pack cannot be played; the shipped pack is put back.");
        _zezResourceManager?.Dispose();
        _zezResourceManager = null;
        TryDelete(_contentPath);
        _contentPath = ShippedPackPath();
        _readsLocalCopy = false;
        _zezResourceManager = new ZezResourceManager(_contentPath);
    }

    // A damaged or hostile record may claim any grid (32767 x 32767 is 2 GB of letters) or words far longer
    // than its board (every sub-word of a 50,000-letter word is looked for); such a level does not load, like a missing one.
    private LevelContent? Playable(LevelContent? level)
    {
        if (level == null)
        {
            return null;
        }
        if (!LevelPackValidator.IsOfferedGrid(level, GridSizes))
        {
            EngineLog.Error($"[LevelManager] level {level.uid} has a {level.width}x{level.heigth} grid, not an offered size; refused.");
            return null;
        }
        if (!LevelPackValidator.WordsInsideGrid(level))
        {
            EngineLog.Error($"[LevelManager] level {level.uid} has a word that does not lie on its {level.width}x{level.heigth} grid; refused.");
            return null;
        }
        return level;
    }

    // Without the device utilities the space is not known and the write itself decides.
    private static long DeviceAvailableDiskBytes()
    {
        return ProjectServices.Optional<ITalvUtils>() is { } utils ? utils.GetAvailableDiskMemoryBytes() : long.MaxValue;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error(e.Message);
            return false;
        }
    }
}
