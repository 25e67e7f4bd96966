/*
 * Declares the service plugin classes the game calls by Java name, binding each method name and
 * arity to a body that reads or changes the host. Register is run with a host to add them; the
 * bodies run later, at each call, so they see the host's values of that moment. Methods declared
 * without a body do nothing beyond the call log. Several init and request calls return nothing
 * themselves and give their result as a message sent through the host.
 */
using Hostbridge;
using Newtonsoft.Json.Linq;

namespace Quillmarsh.Platform;

/// <summary>The life cycle, consent, identification, modules, stability, device-utility and wrapper classes.</summary>
internal static class ServicePluginClasses
{
    public static void Register(DesktopPluginHost host)
    {
        // The handler is the second argument; the first is only logged with the call.
        host.Class("com.talvonar.wrappers.WrapperAndroid")
            .Void("SetHostbridgeMessageHandler", 2, args => host.SetHandler(args[1]));

        host.Class("com.talvonar.lifecycle.hostbridge.LifecyclePlugin")
            .Void("LifecycleInit", 0, _ => host.Send("TlLSessionStateChanged", DesktopPluginHost.State("started")))
            .Answer("GetCurrentSessionId", 0, _ => host.SessionId);

        // See more, skip and accept each set the notice to None, so a later IsTlPrivacyNeedToShow
        // answers -1. An impression alone leaves it as it was.
        host.Class("com.talvonar.consent2.hostbridge.ConsentPlugin")
            .Void("ConsentInit", 0, _ => host.Send("TlConsent", DesktopPluginHost.Json("consent", host.ConsentGiven)))
            .Void("SubscribeOnConsentChanges", 0)
            .Void("SubscribeOnDeleteUserData", 0)
            .Void("DeleteUserDataFinished", 0)
            .Void("ShowPrivacySettings", 0)
            .Void("ShowPrivacyPreferences", 0)
            .Answer("IsEuRegion", 0, _ => host.IsEuRegion)
            .Void("SubscribeOnTlPrivacyChange", 0)
            .Answer("IsTlPrivacyNeedToShow", 0, _ => host.PrivacyNeedToShow)
            .Void("TlPrivacySeeMore", 0, _ => host.PrivacyNeedToShow = PrivacyNoticeSetting.None)
            .Void("TlPrivacySkip", 0, _ => host.PrivacyNeedToShow = PrivacyNoticeSetting.None)
            .Void("TlPrivacyAccept", 0, _ => host.PrivacyNeedToShow = PrivacyNoticeSetting.None)
            .Void("TlPrivacyImpression", 0)
            .Void("SendEventWithConsentParams", 1, args => host.Analytics.EventWithConsent(Text(args[0])));

        host.Class("com.talvonar.identification.hostbridge.IdentificationPlugin")
            .Answer("GetTluid", 0, _ => DeviceInfo.deviceId)
            .Answer("GetTalvAppId", 0, _ => Application.identifier);

        host.Class("com.talvonar.modules.hostbridge.HostbridgePlugin")
            .Answer("GetModuleVersion", 0, _ => host.ModuleVersion)
            .Void("ShowStatusBar", 0)
            .Void("HideStatusBar", 0);

        host.Class("com.talvonar.stability.hostbridge.StabilityPlugin")
            .Answer("GetAvailableDiskMemoryBytes", 0, _ => FreeBytes(host.DataFolder));

        // Anr is declared twice because the number of arguments is part of the binding; only the
        // one-argument form writes a log line.
        host.Class("com.talvonar.wrappers.TalvUtils")
            .Answer("GetInstallDate", 0, _ => host.InstallDateMs)
            .Void("SetStatusBarStyle", 1)
            .Answer("GetPreferredLanguages", 0, _ => PreferredLanguages.Json(host.PreferredLanguages))
            .Void("RequestNotificationPermission", 0, _ => host.Send("TlPermissionRequestResult", PermissionResult(host)))
            .Answer("IsEmojiSafe", 0, _ => true)
            .Answer("GetStatusBarHeight", 0, _ => 0)
            .Void("Anr", 0)
            .Void("Anr", 1, args => EngineLog.Info($"[plugins] No hang is made on this device for the ANR test of {args[0]} s."));

    }

    /// <summary>
    /// Null and non-string arguments become an empty string, so bodies can pass the result on
    /// without a null check. FeaturePluginClasses uses it as well.
    /// </summary>
    internal static string Text(object? value) => value as string ?? "";

    private static string PermissionResult(DesktopPluginHost host) =>
        new JObject { ["permission"] = DesktopPluginHost.NotificationPermission, ["result"] = host.NotificationsAllowed }
            .ToString(Newtonsoft.Json.Formatting.None);

    private static long FreeBytes(string folder)
    {
        try
        {
            // The path is made absolute first, because a relative folder names no drive.
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // An unavailable drive or an unusable path is reported as no free space, so the game's
            // call gets a number and not an exception.
            return 0;
        }
    }
}
