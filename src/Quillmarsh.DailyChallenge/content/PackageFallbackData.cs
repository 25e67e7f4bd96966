using Newtonsoft.Json;
using Talvonar.Core;

namespace DailyChallenge;

/// <summary>Why one host could not deliver a month pack.</summary>
internal sealed class PackageFallbackData : IFallbackData
{
    public IFallbackData? InternalFallBackData;
    public string? Id;

    public FallbackReason Code => FallbackReason.None;

    public override string ToString() => JsonConvert.SerializeObject(this);
}
