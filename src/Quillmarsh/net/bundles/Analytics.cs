using Talvonar.Analytics;

namespace Talvonar.QVCS;

/// <summary>The bundle service's handled-failure event.</summary>
public static class Analytics
{
    private const string Module = "qvcs";
    private const string Version = "1.0.0";

    public static void SendGameHandledException(string source, GameHandledException reason, string? obj, string? message)
    {
        TalvonarAnalytics analytics = TalvonarAnalytics.Create(QvcsAnalyticsEvents.game_handled_exception)
            .AddParam("module", Module)
            .AddParam("version", Version)
            .AddParam("source", source)
            .AddParam("reason", reason.ToString());
        if (obj is not null)
        {
            analytics.AddParam("object", obj).AddParam("message", message ?? "");
        }

        analytics.Send();
    }
}
