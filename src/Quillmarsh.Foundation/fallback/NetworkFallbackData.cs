/*
 * Reports a network failure by its code alone, so the text form is always {"Code": 10002}.
 */
using System.Globalization;

namespace Talvonar.Core;

/// <summary>The network could not be reached.</summary>
public sealed class NetworkFallbackData : IFallbackData
{
    public FallbackReason Code => FallbackReason.Network;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{{\"Code\": {0}}}", (int)Code);
}
