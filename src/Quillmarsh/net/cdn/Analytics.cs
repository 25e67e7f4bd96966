using Talvonar.Analytics;

namespace Talvonar.Qoms;

/// <summary>
/// The module's handled-failure event. Every report goes through the main-thread queue, also from the
/// main thread, so it leaves at the next drain and never inside the reporting step.
/// </summary>
public static class Analytics
{
    public static void SendGameHandledExceptionMainTread(string source, GameHandledException reason, string? obj = null, string? message = null) =>
        HostbridgeMainThreadDispatcher.EnqueueStatic(() => SendGameHandledException(source, reason, obj, message));

    public static void SendGameHandledException(string source, GameHandledException reason, string? obj = null, string? message = null) =>
        new HandledExceptionReport(Constants.ModuleShortName, Constants.PackageVersion, source, reason.ToString(), obj, message) { Details = HandledExceptionDetails.BothWithObject }
            .AddTo(TalvonarAnalytics.Create(QomsAnalyticsEvents.game_handled_exception))
            .Send(false, nameof(SendGameHandledException));
}
