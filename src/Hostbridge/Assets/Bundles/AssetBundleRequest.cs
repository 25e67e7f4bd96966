namespace Hostbridge;

/// <summary>An asset being loaded from a bundle; <see cref="asset"/> is null when there was none to load.</summary>
public sealed class AssetBundleRequest : AsyncOperation
{
    public object? asset { get; internal set; }
}
