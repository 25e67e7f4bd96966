namespace Quillmarsh;

// Where a content file's path points.
public enum DownloadSource
{
    LocalData = 0,
    LocalDataHostbridgeWebRequest = 1,
    StreamingAssetDataWebRequest = 2,
    StreamingAssetData = 3,
}
