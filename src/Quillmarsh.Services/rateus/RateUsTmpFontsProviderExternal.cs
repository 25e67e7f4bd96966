using Talvonar.Localization;
using Talvonar.Qoms;

namespace Talvonar.RateUs;

/// <summary>The rate window's downloadable font sets, whose failures are the module's handled failures.</summary>
internal sealed class RateUsTmpFontsProviderExternal : TmpFontsProviderExternal
{
    private readonly IResourcesProvider _resourcesProvider;

    public RateUsTmpFontsProviderExternal(IResourcesProvider resourcesProvider)
        : base(resourcesProvider) => _resourcesProvider = resourcesProvider;

    protected override void OnFontDownloadFailed(TmpFontFileMeta meta) =>
        RateUsAnalytics.HandledException(meta.QomsLink ?? "", RateUsAnalytics.LocalizationFailedReason.download_error, "Failed to download RateUs font file " + meta.QomsLink);

    // The unreadable file is removed so that the next request downloads the set again.
    protected override void OnFontReadFailed(TmpFontFileMeta meta, string path)
    {
        RateUsAnalytics.HandledException(path, RateUsAnalytics.LocalizationFailedReason.read_exception, "Failed to read RateUs font file from " + path);
        if (!string.IsNullOrEmpty(meta.QomsLink))
        {
            _resourcesProvider.InvalidateResource(meta.QomsLink);
        }
    }
}
