namespace Talvonar.Networking;

/// <summary>
/// The most bytes a response body may have, as received and once decompressed, so that a hostile or
/// broken server cannot exhaust memory or disk. Above the largest bundle the game loads.
/// </summary>
public static class NetworkLimits
{
    public const long DefaultMaxBodyBytes = 32L * 1024 * 1024;

    public static long MaxBodyBytes { get; set; } = DefaultMaxBodyBytes;
}
