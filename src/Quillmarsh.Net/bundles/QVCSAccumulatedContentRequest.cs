/*
 * Keeps one caller's id, cache flag and callbacks together, fixed once initialised; a callback
 * left out is null, so check before invoking.
 */
using Hostbridge;

namespace Talvonar.QVCS;

/// <summary>One caller of a shared bundle request.</summary>
internal sealed class QVCSAccumulatedContentRequest
{
    public ulong ContentRequestId { get; init; }

    public Action? OnCached { get; init; }

    public Action<AssetBundle>? OnSuccess { get; init; }

    public Action? OnFailed { get; init; }

    public bool CacheAvailable { get; init; }
}
