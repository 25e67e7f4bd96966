using System.Text;
using Hostbridge;

namespace Quillmarsh;

// Paths and addresses of the level files. Main thread only: one text builder is reused.
public sealed class UidResolver
{
    private readonly string _persistentDataPath;
    private readonly string _streamingAssetsPath;
    private readonly StringBuilder _builder = new();

    public UidResolver()
    {
        _persistentDataPath = DataPaths.Persistent;
        _streamingAssetsPath = DataPaths.Content;
    }

    internal string GetPath(Uid uid, DownloadSource source, string version)
    {
        return source switch
        {
            DownloadSource.LocalData => Build(_persistentDataPath, uid, version),
            DownloadSource.LocalDataHostbridgeWebRequest =>
                (Application.runsOn == PlatformKind.Android ? "file:///" : "file://") + Build(_persistentDataPath, uid, version),
            DownloadSource.StreamingAssetDataWebRequest => StreamingAddress(uid, version),
            DownloadSource.StreamingAssetData => Build(_streamingAssetsPath, uid, version),
            _ => "",
        };
    }

    internal string Build(string folder, Uid uid, string version)
    {
        _builder.Clear();
        _builder.Append(folder);
        switch (uid.Type)
        {
            case DataTypes.LevelVersionFile:
                _builder.Append("/LevelVersion/").Append("LevelVersion.txt");
                break;
            case DataTypes.AdaptiveLogic:
                _builder.Append("/AdaptiveLogic/AdaptiveLogic.json");
                break;
            default:
                _builder.Append("/Levels/").Append(IsPlainName(uid.Language) ? uid.Language : "").Append(version).Append(".zez");
                break;
        }
        return _builder.ToString();
    }

    // The language comes from stored settings or a server: it names a file in the levels folder, nothing more.
    private static bool IsPlainName(string language)
    {
        if (language.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
        {
            return true;
        }
        EngineLog.Error("[UidResolver] language code '" + language + "' is not a plain name; no pack for it.");
        return false;
    }

    // Android's read-only folder already is an address and Windows' path is read as one. Every other
    // desktop, Linux included, is given a file address (the mobile original had no other platform).
    private string StreamingAddress(Uid uid, string version)
    {
        var path = Build(_streamingAssetsPath, uid, version);
        return Application.runsOn is PlatformKind.Android or PlatformKind.WindowsPlayer ? path : "file://" + path;
    }
}
