using Talvonar.Utils;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>Free disk space, as the device utilities report it.</summary>
internal sealed class StorageInfoProviderQz : IStorageInfoProvider
{
    private readonly ITalvUtils _utils;

    public StorageInfoProviderQz(ITalvUtils utils)
    {
        _utils = utils;
    }

    /// <summary>A negative answer (no reading) counts as no free space.</summary>
    public ulong GetAvailableSpace() => (ulong)Math.Max(0L, _utils.GetAvailableDiskMemoryBytes());
}
