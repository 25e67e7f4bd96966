/*
 * Exercises how AwardsManager hands out award pictures: shared downloads, counted references,
 * fetching ahead, failure callbacks, and the bundles shipped as content. xUnit builds the class
 * anew for each test, so each gets its own AwardsScope with a scripted server and a clock that
 * moves only when the test pumps or advances it. Server answers are scripted before the manager
 * starts; callers then pass callbacks that fill a list or raise a counter, and PumpUntil runs
 * until enough have arrived. The last test reads the shipped files directly and starts no manager.
 */
using Hostbridge;
using Hostbridge.Imaging;
using Quillmarsh.Platform;
using Talvonar.Awards;
using Talvonar.Awards.DataModels;
using Xunit;

namespace Quillmarsh.Tests.Awards;

public sealed class AwardPicturesTests : IDisposable
{
    /// <summary>
    /// May awards of different years resolve to this one path: ids 202405 and 202505 both end at
    /// cup_05, which is why they can share a download.
    /// </summary>
    private const string MayThumbnail = "qvcs/awards/dc/cup_05/thumbnail";
    private readonly AwardsScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private int Downloads(string path) => _scope.Net.Servers.Requests.Count(r => r.Path == path);

    [Fact]
    public void Three_callers_share_one_download_and_the_third_release_unloads_the_picture()
    {
        AwardsManager manager = _scope.StartWithCatalogue();
        var got = new List<Sprite>();

        manager.ProvideSprite(202405, AwardResourceType.Thumbnail, got.Add, null);
        manager.ProvideSprite(202405, AwardResourceType.Thumbnail, got.Add, null);
        manager.ProvideSprite(202505, AwardResourceType.Thumbnail, got.Add, null);
        _scope.PumpUntil(() => got.Count == 3);

        Assert.Equal(1, Downloads(MayThumbnail));
        Assert.All(got, p => Assert.Same(got[0], p));
        Assert.Equal((160, 160), (got[0].texture.width, got[0].texture.height));
        // Once the picture is loaded the callback runs inside the ProvideSprite call, so the count
        // goes from 3 to 4 with no pumping in between. That call takes a fourth reference.
        int before = got.Count;
        manager.ProvideSprite(202405, AwardResourceType.Thumbnail, got.Add, null);
        Assert.Equal(before + 1, got.Count);

        Sprite picture = got[0];
        // Four references are out, three from the shared load and one from the immediate answer.
        // Three releases leave one, so the picture must still be alive after the clock has moved.
        for (int release = 0; release < 3; release++)
        {
            manager.ReleaseSprite(picture);
        }

        _scope.Net.Advance(0.1f);
        Assert.True(picture);
        manager.ReleaseSprite(picture);
        // Unloading is checked after the clock advances, because a release need not destroy the
        // picture on the spot. The variable still points at the object; its conversion to bool
        // turns false once it is destroyed.
        _scope.Net.Advance(0.1f);
        Assert.False(picture);
        // This release has no reference left to give back. It must neither throw nor upset the
        // load that follows.
        manager.ReleaseSprite(picture);

        // The bundle stays in the disk cache.
        manager.ProvideSprite(202405, AwardResourceType.Thumbnail, got.Add, null);
        _scope.PumpUntil(() => got.Count == 5);
        // The fifth callback brings a newly built picture, since the first one was destroyed, yet
        // the download count stays at 1.
        Assert.NotSame(picture, got[4]);
        Assert.Equal(1, Downloads(MayThumbnail));
    }

    [Fact]
    public void Fetching_ahead_joins_no_running_load_and_a_caller_joins_a_running_fetch()
    {
        AwardsManager manager = _scope.StartWithCatalogue();
        var got = new List<Sprite>();

        // The order matters: this fetch is running when ProvideSprite asks, so the caller joins
        // it, while the CacheSprite call after that finds the load running and adds nothing.
        manager.CacheSprite(202405, AwardResourceType.Fullscreen);
        manager.ProvideSprite(202405, AwardResourceType.Fullscreen, got.Add, null);
        manager.CacheSprite(202405, AwardResourceType.Fullscreen);
        manager.CacheSprite(0, AwardResourceType.Fullscreen);
        _scope.PumpUntil(() => got.Count == 1);

        Assert.Equal(1, Downloads("qvcs/awards/dc/cup_05/full_screen"));
        Assert.Equal(384, got[0].texture.width);
        // One release is enough to unload the picture, which shows that neither CacheSprite call
        // holds a reference.
        manager.ReleaseSprite(got[0]);
        _scope.Net.Advance(0.1f);
        Assert.False(got[0]);
    }

    [Fact]
    public void An_award_the_catalogue_lacks_fails_at_once_and_the_record_form_raises_the_load_failure_first()
    {
        AwardsManager manager = _scope.StartWithCatalogue();
        var heard = new List<string>();
        manager.AwardLoadFail += (type, id) => heard.Add($"fail {type} {id}");

        // Nothing is pumped here, so both failures have to be reported within the calls
        // themselves, and the list compared below fixes their order.
        manager.ProvideSprite(4242, AwardResourceType.Thumbnail, _ => heard.Add("picture"), () => heard.Add("failed"));
        manager.GetAwardSpriteAsync(new AwardEventModel { AwardId = 4242, Type = AwardType.Event }, AwardResourceType.Thumbnail,
            (award, picture) => heard.Add($"callback {award.AwardId} {picture is null}"));

        Assert.Equal(["failed", "fail Event 4242", "callback 4242 True"], heard);
        // An unknown id is settled from the catalogue alone, so no picture request may reach the
        // server.
        Assert.DoesNotContain(_scope.Net.Servers.Requests, r => r.Path.StartsWith("qvcs/", StringComparison.Ordinal));
    }

    /// <summary>
    /// The second bundle has an asset with the expected name but of text type, so a matching name
    /// alone does not make a picture.
    /// </summary>
    public static TheoryData<byte[], bool> BadBundles => new()
    {
        // The bundle the host answers; whether the cached file is deleted.
        { new AssetBundleWriter("two").AddPicture("a", PictureBytes()).AddPicture("b", PictureBytes()).ToArray(), false },
        { new AssetBundleWriter("text").AddText("thumbnail", "no picture").ToArray(), true },
    };

    [Theory]
    [MemberData(nameof(BadBundles))]
    public void A_bundle_without_exactly_one_picture_fails_every_waiting_caller(byte[] bundle, bool deleted)
    {
        // Award 71 has to be in the catalogue, or the calls would fail at once as for an unknown
        // id and the bad bundle would never be requested.
        _scope.ServeCatalogue((71, "tournaments", 7, 1, []));
        _scope.Net.Servers.Script("qvcs/awards/tournaments/71/thumbnail", StandInAnswer.Ok(bundle));
        AwardsManager manager = _scope.StartWithCatalogue();
        int failures = 0;

        manager.ProvideSprite(71, AwardResourceType.Thumbnail, _ => { }, () => failures++);
        manager.ProvideSprite(71, AwardResourceType.Thumbnail, _ => { }, () => failures++);
        // The cache path repeats the request path below its first folder. The wait that follows
        // ends when the file's existence differs from the flag: gone when deletion is expected,
        // present when it is not.
        string cached = Path.Combine(Talvonar.Utils.ApplicationUtils.OpsResources, "com.talvonar.qvcs", "awards", "tournaments", "71", "thumbnail");
        // The cached file goes on a worker thread, which may still be at it when the callers hear of the failure.
        _scope.PumpUntil(() => failures == 2 && File.Exists(cached) != deleted);

        Assert.Equal(2, failures);
        Assert.Equal(deleted, !File.Exists(cached));
    }

    [Fact]
    public void A_failed_download_fails_every_waiting_caller_once()
    {
        _scope.ServeCatalogue((71, "tournaments", 7, 1, []));
        _scope.Net.Servers.Script("qvcs/awards/tournaments/71/full_screen", StandInAnswer.WithStatus(404));
        AwardsManager manager = _scope.StartWithCatalogue();
        var heard = new List<string>();

        manager.ProvideSprite(71, AwardResourceType.Fullscreen, _ => heard.Add("picture"), () => heard.Add("a"));
        manager.ProvideSprite(71, AwardResourceType.Fullscreen, _ => heard.Add("picture"), () => heard.Add("b"));
        _scope.PumpUntil(() => heard.Count == 2);
        // One more second is run so that a callback made twice would still land in the list before
        // it is compared.
        _scope.Net.Advance(1f);

        Assert.Equal(["a", "b"], heard);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void Every_shipped_award_has_both_pictures_as_one_picture_bundles_with_the_catalogues_checksums(string language)
    {
        byte[] file = File.ReadAllBytes(Path.Combine(DataPaths.Content, "Awards", "catalog." + language + ".bin"));
        Assert.True(Talvonar.Awards.AwardsSystem.Requests.AwardsSystemSerializer.TryDeserialize(file, out Talvonar.Awards.AwardsSystem.RequestsModels.AwardsCatalogResponseModel? catalogue));
        Assert.Empty(catalogue!.Cdn);
        Assert.Equal(88, catalogue.Content.Length);
        foreach (var entry in catalogue.Content)
        {
            // The index must match the kind, because GetCrc takes 0 for the thumbnail and 1 for
            // the full screen picture.
            foreach ((string kind, int index) in new[] { ("thumbnail", 0), ("full_screen", 1) })
            {
                byte[] bundle = File.ReadAllBytes(Path.Combine(DataPaths.Content, "Bundles", "awards", AwardsManager.GetContentRelativePath(entry, kind)));
                Assert.Equal(entry.GetCrc(index), Crc32.CrcCalculator.GetCrc(bundle));
                AssetBundle loaded = AssetBundle.LoadFromMemory(bundle)!;
                Assert.Equal([kind], loaded.GetAllAssetNames());
                Assert.NotNull(loaded.LoadAsset<Texture2D>(kind));
                // Each bundle is unloaded before the next is opened; 88 entries with two bundles
                // each make 176 loads per language.
                loaded.Unload(true);
            }
        }
    }

    private static byte[] PictureBytes()
    {
        var texture = new Texture2D(2, 2);
        return texture.EncodeToPNG();
    }
}
