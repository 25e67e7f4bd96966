using Hostbridge;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Qoms;

namespace Quillmarsh.Tests;

/// <summary>
/// A headless game online beside the stand-in servers, with resources published by the content-delivery
/// service and clients made over a link to it. Game time moves only when a test advances it.
/// </summary>
public sealed class QomsScope : IDisposable
{
    public const string Api = "qoms/api/v2/";

    public QomsScope()
    {
        Link = new QomsServerLink(Net.Servers.Url(Api));
    }

    public NetScope Net { get; } = new();

    public QomsServerLink Link { get; }

    public FixedHeaders Headers { get; } = new();

    public static string CacheFolder => Path.Combine(DataPaths.Persistent, "qoms_cache");

    public IReadOnlyList<StandInRequest> Requests => Net.Servers.Requests;

    public int Queries => Requests.Count(r => r.Path == Api + "content");

    public ResourcesProvider Client() => new(Link, new NimbicJsonProvider(), Headers, new BinarySerializer());

    public void Publish(string id, byte[] bytes)
    {
        string file = Path.Combine(Net.ContentFolder, "Qoms", id);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    public static string CacheFile(string id) => Path.Combine(CacheFolder, id);

    public static JObject? Meta(string id) => File.Exists(CacheFile(id) + ".qvm") ? JObject.Parse(File.ReadAllText(CacheFile(id) + ".qvm")) : null;

    public static void Offline() => Application.ForceInternetReachability(Reachability.NotReachable);

    public static void Online() => Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);

    /// <summary>The module's handled-failure events sent so far.</summary>
    public JObject[] Reports() => Net.HandledExceptions().Where(e => (string?)e["module"] == "Qoms").ToArray();

    /// <summary>Steps until the host list is cached, so that later clients start with hosts.</summary>
    public void WaitForHostList() => Net.Pump(() => File.Exists(CacheFile("coord")));

    public void Dispose() => Net.Dispose();

    public sealed class FixedHeaders : IRequestsHeadersProvider
    {
        public string TLAID { get; set; } = "tlaid-7";

        public string TLUID { get; set; } = "tluid-3";

        public int RAM { get; set; } = 2048;

        public string Platform => "android";

        public string AppVersion { get; set; } = "1.4.0";

        public string ScreenResolution => "1080x1920";

        public string Locale { get; set; } = "fr";

        public string Status => "published";
    }
}
