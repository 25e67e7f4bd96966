using Talvonar.Core;

namespace TodaysGoals.Backend;

/// <summary>The failure of one package download: the server record and the package's url.</summary>
internal sealed class PackageFallbackData : IFallbackData
{
    public PackageFallbackData(ServerFallbackData internalFallBackData, string id)
    {
        InternalFallBackData = internalFallBackData;
        Id = id;
    }

    public ServerFallbackData InternalFallBackData { get; }

    public string Id { get; }

    public FallbackReason Code => FallbackReason.None;
}
