/*
 * Turns the font download and read failures that arrive through the base class's overrides into
 * handled-exception reports sent by RateUsAnalytics.
 */
using Talvonar.Localization;
using Talvonar.Qoms;

namespace Talvonar.RateUs;

/// <summary>The rate window's downloadable font sets, whose failures are the module's handled failures.</summary>
public sealed class RateUsFontsProviderExternal(IResourcesProvider resourcesProvider) : TmpFontsProviderExternal(resourcesProvider)
{
    /// <summary>
    /// A null link is passed as empty text and adds nothing to the end of the message.
    /// </summary>
    protected override void OnFontDownloadFailed(TmpFontFileMeta meta) =>
        RateUsAnalytics.HandledException(meta.QomsLink ?? "", RateUsAnalytics.LocalizationFailedReason.download_error, "Failed to download RateUs font file " + meta.QomsLink);

    /// <summary>
    /// Identifies the failure by the path alone; the link in meta is not reported.
    /// </summary>
    protected override void OnFontReadFailed(TmpFontFileMeta meta, string path) =>
        RateUsAnalytics.HandledException(path, RateUsAnalytics.LocalizationFailedReason.read_exception, "Failed to read RateUs font file from " + path);
}
