using Hostbridge;

namespace Talvonar.Qoms;

/// <summary>Whether the platform reports any way to the internet.</summary>
internal sealed class InternetStateProvider
{
    public static bool HasInternet => Application.reachability != Reachability.NotReachable;
}
