using Hostbridge;
using Talvonar.Sync;

namespace Utilites;

/// <summary>A developer's reader of a package file, as the package handler reads received packages.</summary>
internal sealed class SyncFileExtractor : SceneBehaviour
{
    public TextResource? _asset;

    public static ParseProfileResult TryExtractProfile(byte[]? bytes, out RemoteProfileData? package) =>
        SyncPackageCodec.TryParse(bytes, null, out package);

    protected override void Awake() => EngineObject.KeepAcrossScenes(sceneObject);
}
