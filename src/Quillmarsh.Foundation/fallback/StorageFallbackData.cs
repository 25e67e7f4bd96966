/*
 * Reports a write that lacked storage space, with the required and available amounts; the text
 * form puts the available one first, unlike the field order.
 */
using System.Globalization;

namespace Talvonar.Core;

/// <summary>Not enough free storage for a write.</summary>
internal sealed class StorageFallbackData : IFallbackData
{
    public long RequiredStorageSpace;
    public long AvailableSpace;

    public FallbackReason Code => FallbackReason.Storage;

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture, "{{\"Code\": {0},\"Available\":{1},\"Required\":{2}}}", (int)Code, AvailableSpace, RequiredStorageSpace);
}
