/*
 * Version and log tag; QuickActionsManager sends the version with its analytics.
 */
namespace Talvonar.QuickActions;

internal static class QAConstants
{
    public const string ModuleVersion = "1.0.0";
    public const string LogPrefix = "[Quick Actions]";
}
