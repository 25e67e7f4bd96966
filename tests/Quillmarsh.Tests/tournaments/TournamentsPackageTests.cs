/*
 * Covers the path of a tournament's content package: served from a folder by id, downloaded and
 * listed in the cache, loaded into memory as an asset bundle, and unloaded again. Settings, stored
 * keys and the first served files are prepared before the controller starts, because the start
 * already acts on them. The start time in the reply decides how far a package goes: a past start
 * loads it into memory, a future one leaves it downloaded. Failures are read back from the
 * recorded analytics events, and leaks from the static list of loaded bundles.
 */
using Hostbridge;
using Hostbridge.UI;
using Newtonsoft.Json.Linq;
using Quillmarsh.Tests.Content;
using Quillmarsh.Tests.Ui;
using Talvonar.Localization;
using Talvonar.Tournaments;
using Talvonar.Ui;
using Xunit;
using static Quillmarsh.Tests.TournamentsReplies;

namespace Quillmarsh.Tests;

public sealed class TournamentsPackageTests : IDisposable
{
    private const string Id = "cup-3";
    private readonly TournamentsScope _scope = new();
    private readonly PinnedLanguage _language = new(arabic: false);
    private readonly WindowsManager _windows;
    private readonly long _start;

    public TournamentsPackageTests()
    {
        _windows = new SceneObject("windows", typeof(RectTransform)).Add<WindowsManager>();
        // Tests start the controller after this, so unloading a package can take its window
        // settings out of this same windows manager.
        _scope.UiAdapter = new TournamentsWindows(_windows);
        _start = _scope.Now - 100;
    }

    public void Dispose()
    {
        _scope.Dispose();
        _language.Dispose();
    }

    private static BackendSingleResponse Reply(string qoms, long start) =>
        Running(Record(Id, start, start + 1000, 0, [Row("me", 3, 1, me: true)], qoms: qoms));

    /// <summary>
    /// Analytics calls carry the event name as first argument and the parameters as JSON text in
    /// the second, so events are picked by name and parsed for the asserts.
    /// </summary>
    private JObject[] Sent(string name) =>
        _scope.Net.Plugins.CallsOf("AnalyticsSendEvent").Where(c => (string)c.Args[0]! == name).Select(c => JObject.Parse((string)c.Args[1]!)).ToArray();

    /// <summary>
    /// Puts the bytes under the id in the folder that content is served from. A second call with
    /// the same id overwrites the file, which is how a broken package is swapped for a good one.
    /// </summary>
    private void Serve(string id, byte[] bytes)
    {
        string file = Path.Combine(_scope.Net.ContentFolder, "Qoms", id);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    [Fact]
    public void The_default_package_brings_its_pages_and_texts_and_unloading_takes_its_texts_and_window_settings_away()
    {
        TournamentsController controller = _scope.StartWithoutReplies();
        _scope.Apply(controller, Reply(TournamentsSettings.DefaultPackageId, _start));
        TournamentsBundleData package = controller.EventController!.ResourcesLoader.BundleData.CurrentBundleData!;

        Assert.True(package.IsValid);
        Assert.Equal([1, 2, 3], package.TutorialPages!.Pages.Select(p => p.Id));
        // Instantiating the page shows that its picture was really decoded and bound to the image,
        // which a look at the record alone would not prove.
        SceneObject built = package.TutorialPages.Pages[0].Page!.Instantiate();
        Assert.NotNull(built.Get<RawImage>());
        Assert.NotNull(built.Get<RawImage>()!.texture);
        Texture2D picture = built.Get<RawImage>()!.texture!;
        Assert.Equal((840, 520), (picture.width, picture.height));
        Assert.Equal("Weekly tournament", LocalizationControllerBase.Instance!.GetValueByKey("tournaments_title", TournamentsLocalizationController.ProviderType));
        Assert.Contains(TournamentsSettings.DefaultPackageId, _scope.Store.GetValue(TournamentsResourceManager.CachedResourcesKey, ""));
        // Registered by hand so that the check after FinishEvent means something: without this
        // line the settings would be absent anyway and the check would pass for nothing.
        _windows.AddUiSceneSettings(package.UiScreenSettings!);

        controller.EventController.FinishEvent();

        Assert.Null(controller.EventController.ResourcesLoader.BundleData.CurrentBundleData);
        Assert.DoesNotContain(package.UiScreenSettings, _windows.Settings);
        Assert.False(LocalizationControllerBase.Instance.HasProvider(TournamentsLocalizationController.ProviderType));
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
        // Finishing frees the copy in memory, but the id stays in the stored list of cached
        // packages.
        Assert.Contains(TournamentsSettings.DefaultPackageId, _scope.Store.GetValue(TournamentsResourceManager.CachedResourcesKey, ""));
    }

    [Fact]
    public void A_log_out_during_the_memory_load_ends_it_without_callback_and_unloads_the_bundle()
    {
        TournamentsController controller = _scope.StartWithoutReplies();
        // A start 500 seconds ahead leaves the package downloaded but not in memory, so the test
        // can start the memory load itself and interrupt it.
        _scope.Apply(controller, Reply(TournamentsSettings.DefaultPackageId, _scope.Now + 500));
        TournamentsResourceLoader loader = controller.EventController!.ResourcesLoader;
        bool loaded = false;

        loader.LoadBundleData("cup", () => loaded = true);
        // A load is already running, so this call has to be ignored; its callback throws, so
        // running it would make the test fail.
        loader.LoadBundleData("cup", () => throw new InvalidOperationException("a second load while one runs"));
        loader.ClearAllData();
        // Time passes after the clear to give an interrupted load the chance to call back or to
        // leave its bundle open.
        _scope.Net.Advance(1f);

        Assert.False(loaded);
        Assert.Null(loader.BundleData.CurrentBundleData);
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void A_memory_load_that_cannot_start_is_reported_and_leaves_no_load_in_flight()
    {
        TournamentsController controller = _scope.StartWithoutReplies();
        _scope.Apply(controller, Reply(TournamentsSettings.DefaultPackageId, _scope.Now + 500));
        TournamentsResourceLoader loader = controller.EventController!.ResourcesLoader;
        SceneObject routines = controller.Data!.RoutineHost.sceneObject;
        bool loaded = false;

        // A routine cannot start on an inactive object, so the load fails right at its beginning.
        // The host is active again before time advances, which shows that the failed load is not
        // resumed later.
        routines.SetActive(false);
        loader.LoadBundleData("cup", () => loaded = true);
        routines.SetActive(true);
        _scope.Net.Advance(1f);

        Assert.False(loaded);
        Assert.False(loader.IsLoadingToMemory);
        Assert.False(loader.HasDownloadedData);
        Assert.Single(Sent("tournaments_content_error"));
    }

    /// <summary>
    /// The first two entries have no readable record: plain bytes, then a real bundle without the
    /// expected asset. The other two have one whose page list or text file list is empty, so a
    /// record that parses is still not enough.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenPackages => new()
    {
        { "not a bundle", "zip? no"u8.ToArray() },
        { "no record", new AssetBundleWriter("x").AddText("notes", "hello").ToArray() },
        { "no tutorial pages", Package(pages: false, texts: true) },
        { "no text files", Package(pages: true, texts: false) },
    };

    [Theory]
    [MemberData(nameof(BrokenPackages))]
    public void A_broken_package_is_reported_deleted_and_delisted_and_leaves_the_tournament_without_ui(string why, byte[] bytes)
    {
        Serve("broken", bytes);
        TournamentsController controller = _scope.StartWithoutReplies();

        TournamentEvent? tournament = _scope.Apply(controller, Reply("broken", _start));

        // The tournament is created even though its package is unusable. A package that cannot be
        // downloaded at all creates none, as a later test shows.
        Assert.NotNull(tournament);
        Assert.Null(controller.EventController!.ResourcesLoader.BundleData.CurrentBundleData);
        Assert.False(controller.EventController.ResourcesLoader.HasDownloadedData);
        Assert.NotEmpty(Sent("tournaments_content_error"));
        Assert.DoesNotContain("broken", controller.EventController.ResourcesLoader.Resources.CachedIds);
        Assert.False(_scope.Qoms.IsResourceCached("broken"), why);
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void After_a_broken_package_the_next_reply_fetches_it_again_and_the_tournament_is_refreshed()
    {
        Serve("repaired", "zip? no"u8.ToArray());
        TournamentsController controller = _scope.StartWithoutReplies();
        TournamentEvent tournament = _scope.Apply(controller, Reply("repaired", _start))!;
        Assert.Null(tournament.Leaderboards);

        // The id stays the same while the file behind it changes. The second reply can pick up the
        // good file because the broken copy was deleted from the cache and delisted; a kept copy
        // would fail again.
        Serve("repaired", File.ReadAllBytes(Path.Combine(ContentFiles.Root, "Qoms", TournamentsSettings.DefaultPackageId)));
        _scope.Apply(controller, Reply("repaired", _start));

        Assert.Same(tournament, controller.EventController!.CurrentTournament);
        Assert.NotNull(controller.EventController.ResourcesLoader.BundleData.CurrentBundleData);
        Assert.Equal(3, tournament.TotalScore);
        Assert.Equal(TournamentState.Active, tournament.State);
    }

    [Fact]
    public void A_package_that_cannot_be_downloaded_is_reported_and_the_next_reply_tries_again()
    {
        TournamentsController controller = _scope.StartWithoutReplies();
        QomsScope.Offline();

        controller.EventController!.OnResponseUpdated(Reply(TournamentsSettings.DefaultPackageId, _start));
        // Advances one second at a time until the download gives up. The cap of 60 steps makes a
        // download that never ends fail the test instead of hanging it.
        for (int i = 0; i < 60 && controller.EventController.ResourcesLoader.IsDownloading; i++)
        {
            _scope.Net.Advance(1f);
        }

        Assert.Null(controller.EventController.CurrentTournament);
        Assert.Equal("", (string)Sent("tournaments_download_error").Single()["message"]!);

        QomsScope.Online();
        Assert.NotNull(_scope.Apply(controller, Reply(TournamentsSettings.DefaultPackageId, _start)));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(TournamentsSettings.DefaultPackageId, true)]
    public void A_tournament_naming_no_package_gets_the_default_one_of_the_settings(string? defaultId, bool created)
    {
        // The reply names no package, so the outcome depends on this setting: with null there is
        // nothing to download and no tournament appears.
        _scope.Settings = new TournamentsSettings { DefaultBundleDataName = defaultId };
        TournamentsController controller = _scope.StartWithoutReplies();

        Assert.Equal(created, _scope.Apply(controller, Reply("", _start)) is not null);
    }

    [Theory]
    [InlineData("0.0.1", false)]
    [InlineData(null, false)]
    [InlineData("same", true)]
    public void A_new_app_version_deletes_every_listed_package_from_the_cache_before_any_download(string? storedVersion, bool kept)
    {
        Serve("old", Package(pages: true, texts: true));
        // Brings the package into the cache through a normal request and pumps until it is stored
        // and no request is open, so the controller starts on a settled cache.
        _scope.Qoms.GetResourceAsBytesArray("old", null, null);
        _scope.Net.Pump(() => _scope.Qoms.IsResourceCached("old") && _scope.Qoms.RequestsInProcess == 0);
        _scope.Store.SetValue(TournamentsResourceManager.CachedResourcesKey, new CachedResources { Resources = ["old"] });
        // A null version leaves the key unwritten, which has the same effect as the differing
        // version 0.0.1: the package is deleted.
        if (storedVersion is not null)
        {
            _scope.Store.SetValue(TournamentsResourceManager.AppVersionKey, storedVersion == "same" ? Application.version : storedVersion);
        }

        TournamentsController controller = _scope.StartWithoutReplies();

        // No reply has been fed yet, so the deletion must have happened during the start. The
        // running version is stored in all three cases, so the next start with it keeps the cache.
        Assert.Equal(kept, _scope.Qoms.IsResourceCached("old"));
        Assert.Equal(kept ? ["old"] : [], controller.EventController!.ResourcesLoader.Resources.CachedIds);
        Assert.Equal(Application.version, _scope.Store.GetValue(TournamentsResourceManager.AppVersionKey, ""));
    }

    /// <summary>
    /// Builds a bundle with one picture and the package record. A false flag writes an empty list
    /// and not a missing key, so pages: false gives a readable record without tutorial pages. The
    /// picture is whichever PNG is listed first among the sprites, so no test should depend on its
    /// look or size.
    /// </summary>
    private static byte[] Package(bool pages, bool texts)
    {
        var record = new JObject
        {
            ["UiScreenSettings"] = new JObject(),
            ["TutorialPages"] = pages ? new JArray(new JObject { ["Id"] = 1, ["Picture"] = "pictures/p.png" }) : new JArray(),
            ["AwardPage"] = new JObject { ["Picture"] = "pictures/p.png" },
            ["Localization"] = new JObject { ["Files"] = texts ? JArray.Parse("""[{ "LanguageCode": "en", "Table": { "LocalizationList": [] } }]""") : new JArray() },
        };
        return new AssetBundleWriter("test").AddFile("pictures/p.png", File.ReadAllBytes(Directory.GetFiles(Path.Combine(ContentFiles.Root, "Sprites"), "*.png", SearchOption.AllDirectories)[0]))
            .AddRecord(TournamentsAbResourceManager.AssetName, TournamentsBundleData.ClassName, record.ToString()).ToArray();
    }
}
