/*
 * Loads award pictures from content bundles and shares one sprite among the callers asking for the
 * same content path. ProvideSprite answers from the loaded sprites, joins a running load or starts
 * one through Load, which ends in BundleReady or BundleFailed. Each delivered request counts as
 * one use, to be given back through ReleaseSprite. CacheSprite starts a load that nobody waits
 * for. The owner's content provider must be set before a load starts.
 */
using Hostbridge;
using Talvonar.Awards.AwardsSystem.RequestsModels;
using Talvonar.Awards.DataModels;

namespace Talvonar.Awards;

/// <summary>
/// Award pictures: one bundle per picture on the catalogue's hosts, loaded once for every caller that
/// waits on it, kept with a use count and unloaded with the last release.
/// </summary>
internal sealed class AwardPictures
{
    private static readonly Dictionary<AwardResourceType, string> _ResourceTypes = new()
    {
        [AwardResourceType.Thumbnail] = "thumbnail",
        [AwardResourceType.Fullscreen] = "full_screen",
    };

    private static readonly Dictionary<AwardResourceType, int> _CrcIndex = new()
    {
        [AwardResourceType.Thumbnail] = 0,
        [AwardResourceType.Fullscreen] = 1,
    };

    private readonly AwardsManager _owner;
    private readonly Action<AwardType, uint> _onLoadFail;
    private readonly Dictionary<string, Sprite> _loadedSprites = [];
    /// <summary>
    /// Keyed by sprite so that ReleaseSprite needs no path. The path's entry in _loadedSprites
    /// outlives the last release and is dropped when ProvideSprite next meets it.
    /// </summary>
    private readonly Dictionary<Sprite, int> _loadedSpritesUsages = [];
    private readonly Dictionary<string, SpriteRequest> _loadingSprites = [];

    public AwardPictures(AwardsManager owner, Action<AwardType, uint> onLoadFail)
    {
        _owner = owner;
        _onLoadFail = onLoadFail;
    }

    public void ProvideSprite(uint awardId, AwardResourceType kind, Action<Sprite>? callback, Action? onFailed)
    {
        if (_ResourceTypes.TryGetValue(kind, out string? name) && _CrcIndex.TryGetValue(kind, out int index))
        {
            ProvideSprite(awardId, name, index, callback, onFailed);
        }
    }

    public void ProvideSprite(uint awardId, string resourceType, int crcIndex, Action<Sprite>? callback, Action? onFailed)
    {
        if (string.IsNullOrEmpty(resourceType) || _owner.AwardsMetaManager?.ProvideResponseAwardModel(awardId) is not { } entry)
        {
            onFailed?.Invoke();
            return;
        }

        string path = AwardsManager.GetContentRelativePath(entry, resourceType);
        if (_loadedSprites.TryGetValue(path, out Sprite? loaded))
        {
            // A sprite that was released for the last time fails this test, so its stale path
            // entry is removed and the picture is loaded again.
            if (loaded && _loadedSpritesUsages.TryGetValue(loaded, out int uses))
            {
                // The use is counted before the callback, so a callback that releases the sprite
                // at once gives back its own use.
                _loadedSpritesUsages[loaded] = uses + 1;
                callback?.Invoke(loaded);
                return;
            }

            _loadedSprites.Remove(path);
        }

        if (_loadingSprites.TryGetValue(path, out SpriteRequest? running))
        {
            // Joining adds to the running request instead of asking for the bundle twice. It also
            // turns a load begun by CacheSprite into one that delivers a sprite.
            running.OnSuccess += callback;
            running.OnFailed += onFailed;
            running.Subscribers++;
            return;
        }

        Load(path, entry.GetCrc(crcIndex), new SpriteRequest { OnSuccess = callback, OnFailed = onFailed, Subscribers = 1 });
    }

    public void CacheSprite(uint awardId, AwardResourceType kind)
    {
        if (_ResourceTypes.TryGetValue(kind, out string? name) && _CrcIndex.TryGetValue(kind, out int index))
        {
            CacheSprite(awardId, name, index);
        }
    }

    public void CacheSprite(uint awardId, string resourceType, int crcIndex)
    {
        if (awardId == 0 || string.IsNullOrEmpty(resourceType) || _owner.AwardsMetaManager?.ProvideResponseAwardModel(awardId) is not { } entry)
        {
            return;
        }

        string path = AwardsManager.GetContentRelativePath(entry, resourceType);
        if (!_loadingSprites.ContainsKey(path))
        {
            // The empty request has no subscribers, so BundleReady unloads the bundle without
            // making a sprite, unless a ProvideSprite call joins before it arrives.
            Load(path, entry.GetCrc(crcIndex), new SpriteRequest());
        }
    }

    public void ReleaseSprite(Sprite? picture)
    {
        // A sprite without a use count is ignored, so a further release after the last one does
        // nothing.
        if (picture is null || !_loadedSpritesUsages.TryGetValue(picture, out int uses))
        {
            return;
        }

        if (uses > 0)
        {
            uses--;
        }

        _loadedSpritesUsages[picture] = uses;
        // With two users the count goes from 2 to 1 and the sprite stays; the second release
        // reaches 0 and destroys it. The texture goes first because it is reached through the
        // sprite.
        if (uses == 0)
        {
            _loadedSpritesUsages.Remove(picture);
            EngineObject.Destroy(picture.texture);
            EngineObject.Destroy(picture);
        }
    }

    public void GetAwardSpriteAsync(AbstractAwardModel award, AwardResourceType kind, Action<AbstractAwardModel, Sprite?> callback)
    {
        if (_ResourceTypes.TryGetValue(kind, out string? name) && _CrcIndex.TryGetValue(kind, out int index))
        {
            GetAwardSpriteAsync(award, name, index, callback);
        }
    }

    /// <summary>
    /// The callback runs either way: with the sprite, or with null after the failure has been
    /// reported through _onLoadFail.
    /// </summary>
    public void GetAwardSpriteAsync(AbstractAwardModel award, string resourceType, int crcIndex, Action<AbstractAwardModel, Sprite?> callback) =>
        ProvideSprite(award.AwardId, resourceType, crcIndex, picture => callback(award, picture), () =>
        {
            _onLoadFail(award.Type, award.AwardId);
            callback(award, null);
        });

    private void Load(string path, uint crc, SpriteRequest request)
    {
        // Stored before the content is requested, so an answer that arrives during the call still
        // finds its request.
        _loadingSprites[path] = request;
        _owner.QvcsContentProvider!.RequestContent(path, null, bundle => BundleReady(path, bundle), () => BundleFailed(path), crc,
            _owner.AwardsMetaManager!.ProvideCdns(), null, 0, true);
    }

    private void BundleReady(string path, AssetBundle bundle)
    {
        if (!_loadingSprites.TryGetValue(path, out SpriteRequest? request))
        {
            bundle.Unload(false);
            return;
        }

        // Nobody is waiting for a sprite, so none is made and no use count is left without an
        // owner.
        if (request.Subscribers == 0 || request.OnSuccess is null)
        {
            bundle.Unload(false);
            _loadingSprites.Remove(path);
            return;
        }

        try
        {
            string[] names = bundle.GetAllAssetNames();
            // A bundle must hold exactly one asset; with none or several there is no telling which
            // is the picture, and the request fails.
            if (names.Length != 1)
            {
                bundle.Unload(true);
                Failed(path, request);
                return;
            }

            Texture2D? texture = bundle.LoadAsset<Texture2D>(names[0]);
            // Passing false closes the bundle but keeps the texture, which the sprite below is
            // made from.
            bundle.Unload(false);
            if (texture is null)
            {
                _owner.QvcsContentProvider!.InvalidateContent(path);
                Failed(path, request);
                return;
            }

            Sprite picture = Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));
            _loadedSprites[path] = picture;
            // The tables are brought up to date before the callbacks, so one that asks for the
            // same path again gets the loaded sprite.
            _loadingSprites.Remove(path);
            // Each waiting caller counts as one use: three callers start the count at 3, and three
            // releases are needed to free the sprite.
            _loadedSpritesUsages[picture] = _loadedSpritesUsages.GetValueOrDefault(picture) + request.Subscribers;
            request.OnSuccess.Invoke(picture);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _owner.QvcsContentProvider!.InvalidateContent(path);
            bundle.Unload(false);
            Failed(path, request);
        }
    }

    private void BundleFailed(string path)
    {
        if (_loadingSprites.TryGetValue(path, out SpriteRequest? request))
        {
            Failed(path, request);
        }
    }

    private void Failed(string path, SpriteRequest request)
    {
        // Removed before the callbacks run, so a caller that tries again from its failure callback
        // starts a new load instead of joining the ended one.
        _loadingSprites.Remove(path);
        request.OnFailed?.Invoke();
    }

    /// <summary>One picture being loaded and every caller waiting for it.</summary>
    private sealed class SpriteRequest
    {
        public Action<Sprite>? OnSuccess;
        public Action? OnFailed;
        /// <summary>
        /// Counts ProvideSprite calls, including those that passed no callback, and becomes the
        /// sprite's first use count.
        /// </summary>
        public int Subscribers;
    }
}
