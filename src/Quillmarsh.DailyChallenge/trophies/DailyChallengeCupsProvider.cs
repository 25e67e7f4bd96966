/*
 * Finds a month's content entry through the resource manager and passes its award_id to the
 * awards, which do the caching, loading and releasing. Construction subscribes to catalogue
 * updates and starts the current month's prefetch, which waits on events until it can run.
 */
using Hostbridge;
using Talvonar.Awards;

namespace DailyChallenge;

/// <summary>
/// The month cups' pictures from the awards: fetched for the calendar's pages and the trophy window, prefetched for
/// the current month once the awards and the content allow it, and released through here so the use counts balance.
/// </summary>
public sealed class DailyChallengeCupsProvider
{
    private readonly DailyChallengeResourceManager _resourceManager;
    private readonly IAwardCupPictures _awards;
    /// <summary>
    /// True while the prefetch is subscribed to both awards events, so the next run knows to remove
    /// them.
    /// </summary>
    private bool _subscribedForCupsProviderInited;
    private bool _subscribedForResourcesManagerInited;

    public DailyChallengeCupsProvider(DailyChallengeResourceManager resourceManager, IAwardCupPictures awards)
    {
        _resourceManager = resourceManager;
        _awards = awards;
        _awards.OnCatalogUpdated += OnCatalogUpdated;
        TryCacheCupsForCurrentMonth();
    }

    public event Action<bool>? CatalogUpdated;

    /// <summary>
    /// Also the handler of the events it waits for: each run drops the old subscriptions, checks
    /// again, then caches or waits anew. Today is read afresh, so a late run caches the month it
    /// runs in.
    /// </summary>
    public void TryCacheCupsForCurrentMonth()
    {
        // Unsubscribing first keeps repeated calls from stacking handlers, which would run the
        // prefetch several times per event.
        if (_subscribedForCupsProviderInited)
        {
            _awards.OnInitialized -= TryCacheCupsForCurrentMonth;
            _awards.OnDataActualized -= TryCacheCupsForCurrentMonth;
        }

        if (_subscribedForResourcesManagerInited)
        {
            _resourceManager.OnContentUpdated -= TryCacheCupsForCurrentMonth;
        }

        (_subscribedForCupsProviderInited, _subscribedForResourcesManagerInited) = (false, false);
        if (!_awards.IsInitialized || !_awards.DataActualized)
        {
            _awards.OnInitialized += TryCacheCupsForCurrentMonth;
            _awards.OnDataActualized += TryCacheCupsForCurrentMonth;
            _subscribedForCupsProviderInited = true;
            return;
        }

        if (_resourceManager.GetContentByDate(DailyChallengeTimeManager.Today) is { } entry)
        {
            _awards.CacheSprite(entry.award_id, AwardResourceType.Thumbnail);
            _awards.CacheSprite(entry.award_id, AwardResourceType.Fullscreen);
            return;
        }

        // The awards are ready but this month has no entry yet, so the next content update tries
        // again.
        _resourceManager.OnContentUpdated += TryCacheCupsForCurrentMonth;
        _subscribedForResourcesManagerInited = true;
    }

    /// <summary>
    /// A single attempt: without initialized awards or an entry for the month it does nothing and
    /// does not wait.
    /// </summary>
    public void CacheHResCupForMonth(string monthKey)
    {
        if (_awards.IsInitialized && _resourceManager.GetContentByDate(monthKey) is { } entry)
        {
            _awards.CacheSprite(entry.award_id, AwardResourceType.Fullscreen);
        }
    }

    /// <param name="onFailed">Told whether the month names a cup at all.</param>
    public void LoadCupSprite(DateTime date, Action<Sprite, DateTime> onSuccess, Action<bool> onFailed, AwardResourceType resourceType)
    {
        // A missing entry is reported to analytics as an error, while an award_id of 0 below fails
        // quietly as a month without a cup.
        if (_resourceManager.GetContentByDate(date) is not { } entry)
        {
            DailyChallengeAnalytics.DailyChallengeError(DailyChallengeAnalytics.ErrorCode.NoExpectedData, date.Month.ToString(System.Globalization.CultureInfo.InvariantCulture), DailyChallengeAnalytics.ErrorType.cup);
            onFailed(false);
            return;
        }

        if (entry.award_id == 0)
        {
            onFailed(false);
            return;
        }

        _awards.ProvideSprite(
            entry.award_id,
            resourceType,
            picture =>
            {
                // A null picture counts as a failure; true says the month has a cup whose picture
                // did not come.
                if (picture is null)
                {
                    onFailed(true);
                }
                else
                {
                    onSuccess(picture, date);
                }
            },
            () => onFailed(true));
    }

    public void UnloadSprite(Sprite? picture) => _awards.ReleaseSprite(picture);

    public void UpdateAwardsCatalog() => _awards.UpdateAwardsCatalog();

    public void OnCatalogUpdated(bool success) => CatalogUpdated?.Invoke(success);
}
