using System.Globalization;
using Hostbridge;
using Newtonsoft.Json;

namespace Quillmarsh.Platform;

/// <summary>The split-test, configuration, analytics, rate, ads, cross-promotion, support, shortcut and store-page classes.</summary>
internal static class FeaturePluginClasses
{
    private const string Interstitial = "TlAInterstitialStateChanged";
    private const string Rewarded = "TlARewardedStateChanged";

    public static void Register(DesktopPluginHost host)
    {
        host.Class("com.talvonar.abtest.hostbridge.AbTestPlugin")
            .Void("AbTestInit", 0, _ => host.Send("TlABTestUpdated", JsonConvert.SerializeObject(host.AbGroups)));

        host.Class("com.talvonar.config.hostbridge.ConfigPlugin")
            .Void("ConfigInit", 0, _ => host.Send("TlConfigReceived", DesktopPluginHost.Json("config", host.ConfigJson)));

        host.Class("com.talvonar.analytics.hostbridge.AnalyticsPlugin")
            .Void("AnalyticsSendEvent", 2, args => host.Analytics.Event(Text(args[0]), Text(args[1])))
            .Void("AnalyticsSetProperty", 2, args => host.Analytics.SetProperty(Text(args[0]), Text(args[1])));

        // A desktop has no store review dialog.
        host.Class("com.talvonar.rate.hostbridge.RateDialogPlugin")
            .Void("RateInit", 0)
            .Answer("RateDialogShow", 1, _ => false);

        PluginClass ads = host.Class("com.talvonar.ads.hostbridge.AdsPlugin")
            .Void("AdsInit", 1, _ => host.Send("TlASdkInitialized", ""))
            .Void("SetAppScreen", 1)
            .Answer("GetLastAnrTimeInterval", 0, _ => 0L)
            .Answer("GetLastCrashTimeInterval", 0, _ => 0L)
            .Void("ShowBanner", 3, args => NoFill(host, $"banner {Text(args[0])}"))
            .Void("HideBanner", 0)
            .Answer("GetBannerHeight", 1, _ => 0)
            .Answer("ShowInterstitial", 1, args => Play(host, Interstitial, Text(args[0]), "shown", "closed"))
            .Answer("IsRewardedCached", 1, _ => host.AdsFill)
            .Answer("ShowRewarded", 1, args => Play(host, Rewarded, Text(args[0]), [.. host.RewardedAdStates]))
            .Void("SetLevelAttempt", 1);
        foreach (string kind in new[] { "Banner", "Interstitial", "Rewarded" })
        {
            ads.Void("Enable" + kind, 0).Void("Disable" + kind, 0);
        }

        host.Class("com.talvonar.crosspromo.hostbridge.CrossPromoPlugin")
            .Void("CrossPromoInit", 0)
            .Answer("CrossPromoShow", 0, _ =>
            {
                NoFill(host, "cross promotion");
                host.Send("TlCrossPromoCallbackChanged", DesktopPluginHost.State("noAds"));
                return false;
            });

        // A desktop has no help centre: it opens the support address instead, and holds no tickets.
        host.Class("com.talvonar.wrappers.ZendeskUtils")
            .Void("Initialize", 0)
            .Void("CheckTickets", 0, _ => host.Send("TlTicketsCountUpdated", host.UnreadTickets.ToString(CultureInfo.InvariantCulture)))
            .Void("ShowUserTickets", 1, _ => EngineLog.Info("[plugins] No support tickets on this device."))
            .Void("ShowHelpCenter", 1, _ => Application.OpenLink(host.SupportAddress));

        host.Class("com.talvonar.quickaction.QuickActionManager")
            .Void("AddScreenAction", 2)
            .Void("AddScreenAction", 4)
            .Void("RemoveScreenAction", 1)
            .Answer("GetLastQuickAction", 0, _ => host.LastQuickAction)
            .Void("ClearLastQuickAction", 1, _ => host.LastQuickAction = "");

        // A desktop has no review dialog: the call is taken, as a device takes it, and nothing shows.
        // The store page is the game's page at the store address, in the machine's address handler.
        host.Class("com.talvonar.hostbridge.RateUsHelper")
            .Void("ShowRateUsDialog", 0, _ => EngineLog.Info("[plugins] No review dialog on this device."))
            .Void("OpenAppInPlayStore", 1, args => Application.OpenLink(host.StorePageAddress + Uri.EscapeDataString(Text(args[0]))));
    }

    private static string Text(object? value) => ServicePluginClasses.Text(value);

    // An ad that plays reports each of its states in turn; without fill the show call answers false
    // after a noads state, as on a device where no ad could be loaded.
    private static bool Play(DesktopPluginHost host, string message, string placement, params string[] states)
    {
        if (!host.AdsFill)
        {
            NoFill(host, placement);
            host.Send(message, DesktopPluginHost.State("noads"));
            return false;
        }

        foreach (string state in states)
        {
            host.Send(message, DesktopPluginHost.State(state));
        }

        return true;
    }

    private static void NoFill(DesktopPluginHost host, string what)
    {
        if (!host.AdsFill)
        {
            EngineLog.Info($"[plugins] No ads on this device: nothing shown for {what}.");
        }
    }
}
