/*
 * Sets up the daily-challenge module without the whole game, for tests of its downloads, cache and
 * settings. The constructor prepares the network, the clock, an empty pack folder and the served
 * content, then builds the settings, store, sender and root. Start hands these to the module and
 * begins recording its download events. The reachability and the pack folder are shared by the
 * whole process, so Dispose puts them back for the next test.
 */
using DailyChallenge;
using Hostbridge;
using Project;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Networking;
using Talvonar.ResourceManagers;
using Talvonar.Wrappers;

namespace Quillmarsh.Tests.DailyChallenge;

/// <summary>
/// A started daily-challenge module against the stand-in content service, which serves the game's own
/// month packs; the module's clock is a fake one. Shipped packs are offered only when asked for.
/// </summary>
public sealed class DailyScope : IDisposable
{
    /// <summary>
    /// With start set to false the module is built but not initialized, which leaves room to set
    /// the optional properties before calling Start.
    /// </summary>
    public DailyScope(DateTime localNow, bool shippedPacks = false, bool online = true, bool start = true)
    {
        Net = new NetScope();
        Clock = new DailyClock(localNow);
        // Packs left by an earlier test would be found in the cache and hide a download that this
        // test expects.
        ClearPackFolder();
        foreach (string folder in new[] { "DailyChallenge", "com.talvonar.dailychallenge" })
        {
            // Copied under the same folder names, so the service can answer from its own content
            // folder.
            CopyFolder(Path.Combine(DataPaths.Content, folder), Path.Combine(Net.ContentFolder, folder));
        }

        Settings = new DailyChallengeSettings(shippedPacks ? ShippedDailyChallengePacks.Load : null) { UrlSource = () => Net.Servers.Url("dc/") };
        Store = new PlayerPrefsDataProvider(new NimbicJsonProvider());
        Sender = new DailyChallengeAppStateSender(new DailyChallengeSenderServices());
        var root = new SceneObject("DailyChallengeController");
        Root = root.Add<DailyChallengeController>();
        // Set before the start, so the module already finds itself offline while it initializes.
        if (!online)
        {
            Application.ForceInternetReachability(Reachability.NotReachable);
        }

        if (start)
        {
            Start();
        }
    }

    public NetScope Net { get; }

    public DailyClock Clock { get; }

    public DailyChallengeSettings Settings { get; }

    public PlayerPrefsDataProvider Store { get; }

    public DailyChallengeAppStateSender Sender { get; }

    public DailyChallengeController Root { get; }

    /// <summary>
    /// Looked up in the module's context on each read, so it is of use only once Start has
    /// initialized the root.
    /// </summary>
    public DailyChallengeResourceManager Resources => DailyChallengeContext.Require<DailyChallengeResourceManager>();

    public DailyChallengeCacheManager Cache => DailyChallengeContext.Require<DailyChallengeCacheManager>();

    public List<string> Downloaded { get; } = new();

    /// <summary>
    /// Holds the real time of each failure beside its popup and fallback, so a test can measure the
    /// gap between two of them.
    /// </summary>
    public List<(DailyChallengeTalvPopupData Popup, Talvonar.Core.IFallbackData Fallback, float At)> DownloadErrors { get; } = new();

    public int ContentUpdates { get; private set; }

    /// <summary>Given to the module at start, as the game does for a rotating device.</summary>
    public bool EnabledAutorotation { get; set; }

    public DailyChallengePlayButtonContentSettings? PlayButtonContentSettings { get; set; }

    public IDailyChallengeLevelPreviewProvider? LevelPreviewProvider { get; set; }

    public DailyChallengeProgressBarScriptableSettings? ProgressBarSettings { get; set; }

    public Talvonar.Localization.TmpFontsControllerBase? Fonts { get; set; }

    public IDailyChallengeNotificationAdapter? NotificationAdapter { get; set; }

    /// <summary>
    /// Reads the optional properties once, so values assigned to them later do not reach the
    /// module. The handlers can be attached only after Initialize, because the resource manager
    /// comes from the context; events raised during Initialize itself are not recorded.
    /// </summary>
    public void Start()
    {
        var app = new TalvAppController();
        Root.Initialize(new DailyChallengeInitializationData(
            Settings, null, ProgressBarSettings, null, null, Store, Sender, null, Fonts, null, NotificationAdapter, new NimbicJsonProvider(), app,
            new TalvAbController(), null, new TlNetwork(7), EnabledAutorotation, LevelPreviewProvider, PlayButtonContentSettings));
        Resources.OnZezDownloaded += Downloaded.Add;
        Resources.OnDownloadError += (popup, fallback) => DownloadErrors.Add((popup, fallback, Time.realSeconds));
        Resources.OnContentUpdated += () => ContentUpdates++;
    }

    /// <summary>Requests the stand-in received on a path under "dc/".</summary>
    public int RequestsTo(string path) => Net.Servers.Requests.Count(r => r.Path == "dc/" + path);

    public void Dispose()
    {
        // Restored whether or not this scope went offline, because the forced value is global and
        // would carry over to later tests.
        Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
        Clock.Dispose();
        ClearPackFolder();
        Net.Dispose();
    }

    // The pack folder lies beside the data folder, so every test shares it.
    public static void ClearPackFolder()
    {
        // Directory.Delete throws when the folder is missing, as it may be before the first pack
        // is saved.
        if (Directory.Exists(DailyChallengeCacheManager.SavePath))
        {
            Directory.Delete(DailyChallengeCacheManager.SavePath, recursive: true);
        }
    }

    /// <summary>
    /// Keeps the tree's layout: a file at "a/b" below the source lands at "a/b" below the target.
    /// Existing files are not overwritten, so File.Copy throws if one is already there, and empty
    /// folders are left out.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
