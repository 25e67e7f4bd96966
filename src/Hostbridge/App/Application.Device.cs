namespace Hostbridge;

public static partial class Application
{
    private static readonly string[] OpenableSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>Sends the app to the background: the desktop minimises its window; headless, nothing happens.</summary>
    public static void MoveToBackground() => HostServices.For(E).Window?.Minimise();

    /// <summary>
    /// Opens a web or mail address in the machine's handler. Other kinds of address (files, programs,
    /// custom schemes) are refused with a warning, since the text may come from outside.
    /// </summary>
    public static void OpenLink(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || !OpenableSchemes.Contains(address.Scheme))
        {
            EngineLog.Warning($"Not opening '{url}': only http, https and mailto addresses are opened.");
            return;
        }

        IUrlOpener? opener = HostServices.For(E).UrlOpener;
        if (opener is null)
        {
            EngineLog.Info($"No address handler here; not opening {address.AbsoluteUri}");
            return;
        }

        opener.Open(address);
    }
}
