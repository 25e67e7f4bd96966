/*
 * Builds a handled-failure report with a fixed module name and version and calls Send on the
 * caller's own thread, which for queued cache file work is a pool worker.
 */
using Talvonar.Analytics;

namespace Talvonar.QVCS;

/// <summary>The bundle service's handled-failure event.</summary>
public static class Analytics
{
    private const string Module = "qvcs";
    private const string Version = "1.0.0";

    public static void SendGameHandledException(string source, GameHandledException reason, string? obj, string? message) =>
        new HandledExceptionReport(Module, Version, source, reason.ToString(), obj, message) { Details = HandledExceptionDetails.BothWithObject }
            .AddTo(TalvonarAnalytics.Create(QvcsAnalyticsEvents.game_handled_exception))
            .Send();
}
