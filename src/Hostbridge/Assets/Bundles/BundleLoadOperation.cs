namespace Hostbridge;

/// <summary>An asset bundle being loaded; <see cref="assetBundle"/> is null when it did not load.</summary>
public sealed class BundleLoadOperation : AsyncOperation
{
    public AssetBundle? assetBundle { get; internal set; }
}
