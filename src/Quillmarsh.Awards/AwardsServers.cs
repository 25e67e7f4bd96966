using Talvonar.Backend;

namespace Talvonar.Awards;

/// <summary>Addresses of the awards server and the user-profile server's awards resource.</summary>
internal static class AwardsServers
{
    public const string AwardsPrefix = "awards/";
    public const string ProfilePrefix = "profile/";

    public static string UpServerUrl => MakerServers.Service(ProfilePrefix + "api/v1/awards") ?? "";

    public static string AwardsServerUrl => MakerServers.Service(AwardsPrefix + "api/v1/") ?? "";
}
