/*
 * Requests a content item as bytes, opens them as an asset bundle and hands over the first
 * localisation record found. Each answer from the content client ends in either the success or the
 * fail callback, and both kinds of failure are reported to analytics before fail runs.
 */
using Hostbridge;
using Talvonar.Qoms;

namespace Talvonar.RateUs;

/// <summary>Fetches the rate window's text bundle through the content client and opens it.</summary>
internal sealed class RateUsResourcesManager
{
    private readonly IResourcesProvider _resourcesProvider;

    public RateUsResourcesManager(IResourcesProvider resourcesProvider)
    {
        _resourcesProvider = resourcesProvider;
        // Registers the reader for the record class before a load can open a bundle containing it.
        RateUsLocalizationConfig.Register();
    }

    public void LoadTextLocalization(string contentId, Action<RateUsLocalizationConfig> success, Action fail) =>
        _resourcesProvider.GetResourceAsBytesArray(
            contentId,
            bytes =>
            {
                // An empty download is never opened and takes the same path as a bundle without
                // the record.
                AssetBundle? bundle = bytes.Length == 0 ? null : AssetBundle.LoadFromMemory(bytes);
                if (bundle?.LoadAllAssets<RateUsLocalizationConfig>().FirstOrDefault() is { } config)
                {
                    success(config);
                    return;
                }

                // A bundle that cannot be read is removed, so the next load downloads it again.
                bundle?.Unload(true);
                // Invalidated before fail runs, so a retry started from that callback does not
                // meet the rejected content.
                _resourcesProvider.InvalidateResource(contentId);
                RateUsAnalytics.HandledException(contentId, RateUsAnalytics.LocalizationFailedReason.read_exception, "Failed to read RateUs localization file " + contentId);
                fail();
            },
            () =>
            {
                RateUsAnalytics.HandledException(contentId, RateUsAnalytics.LocalizationFailedReason.download_error, "Failed to download RateUs localization file");
                fail();
            });
}
