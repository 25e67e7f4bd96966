/*
 * Checks the asset bundle format from writing to unloading: lookup by name and type, sharing of
 * loaded bundles, rejection of damaged input, and loading over several frames. Most tests write a
 * bundle with AssetBundleWriter, often the one from FullBundle, and load it back through
 * AssetBundle. Damaged input is made by hand instead, with Zip and Manifest, or by patching zip
 * headers in StatingSize. xUnit creates a new instance per test, so each test has its own
 * TestEngine, while the record types are registered once for the whole class.
 */
using System.IO.Compression;
using System.Text;
using Hostbridge.Imaging;

namespace Hostbridge.Tests.Bundles;

public sealed class AssetBundleTests : IDisposable
{
    private readonly TestEngine _engine = new();

    /// <summary>
    /// Runs before the first instance or static member of the class is used, so both record types
    /// are known before a bundle here is loaded. The type names must match those that FullBundle
    /// writes, or the records would load as null.
    /// </summary>
    static AssetBundleTests()
    {
        BundleRecordTypes.Register<LocalizationConfig>("RateUsLocalizationConfig");
        BundleRecordTypes.Register("TestFontSet", r => new FontSet(r.Name, r.ReadFile("fonts/body.ttf")));
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Gives a PNG one pixel high with the same colour in each column, so a test may check
    /// whichever pixel it likes.
    /// </summary>
    private static byte[] Picture(ByteColor colour, int width = 2)
    {
        var texture = new Texture2D(width, 1);
        for (int x = 0; x < width; x++)
        {
            texture.SetPixel(x, 0, colour);
        }

        return texture.EncodeToPNG();
    }

    /// <summary>
    /// One asset of each kind, in an order that the name test relies on. The font set's record is
    /// plain "{}"; its content comes from the extra file, which the registered factory reads by the
    /// same path, "fonts/body.ttf".
    /// </summary>
    private static byte[] FullBundle() => new AssetBundleWriter("everything")
        .AddPicture("thumbnail", Picture(new ByteColor(200, 10, 20, 255)))
        .AddText("notes", "ünïcode notes")
        .AddBytes("payload", [0, 1, 2, 255])
        .AddRecord("config", "RateUsLocalizationConfig", new LocalizationConfig { _useHindu = true, Files = ["ar", "en"] })
        .AddFontSet("fonts", "TestFontSet", "{}", new Dictionary<string, byte[]> { ["fonts/body.ttf"] = [9, 9] })
        .ToArray();

    [Fact]
    public void EveryKindOfAssetSurvivesWritingAndLoading()
    {
        AssetBundle bundle = AssetBundle.LoadFromMemory(FullBundle())!;

        Assert.Equal("everything", bundle.name);
        Assert.Equal(["thumbnail", "notes", "payload", "config", "fonts"], bundle.GetAllAssetNames());
        Assert.Equal(new ByteColor(200, 10, 20, 255), bundle.LoadAsset<Texture2D>("thumbnail")!.GetPixel32(1, 0));
        // The non-ASCII letters would come back changed if writing and reading used different
        // encodings.
        Assert.Equal("ünïcode notes", bundle.LoadAsset<TextResource>("notes")!.text);
        Assert.Equal(new byte[] { 0, 1, 2, 255 }, bundle.LoadAsset<TextResource>("payload")!.bytes);
        LocalizationConfig config = bundle.LoadAsset<LocalizationConfig>("config")!;
        Assert.True(config._useHindu);
        Assert.Equal(["ar", "en"], config.Files);
        Assert.Equal(new byte[] { 9, 9 }, bundle.LoadAsset<FontSet>("fonts")!.Font);
    }

    [Fact]
    public void AssetsAreFoundByNameOrAsTheFirstOfTheirType()
    {
        AssetBundle bundle = AssetBundle.LoadFromMemory(new AssetBundleWriter()
            .AddText("readme", "x")
            .AddPicture("second", Picture(Color.green))
            .AddPicture("first", Picture(Color.blue))
            .ToArray())!;

        // "second" was added before "first", so this shows that assets keep the order of adding
        // and are not sorted by name.
        Assert.Equal("second", bundle.LoadAllAssets<Texture2D>()[0].name);
        Assert.Equal(2, bundle.LoadAllAssets<Texture2D>().Length);
        // The name exists but belongs to a text, so a match on name alone is not enough.
        Assert.Null(bundle.LoadAsset<Texture2D>("readme"));
        Assert.Null(bundle.LoadAsset<TextResource>("missing"));
        Assert.True(bundle.Contains("first"));
        // Asking for the base type still gives the object as its concrete type.
        Assert.IsType<Texture2D>(bundle.LoadAsset("first", typeof(EngineObject)));
    }

    [Fact]
    public void OneLoadedBundleAndItsAssetsAreShared()
    {
        string path = Path.Combine(_engine.DataDirectory, "award.bundle");
        File.WriteAllBytes(path, FullBundle());

        AssetBundle first = AssetBundle.LoadFromFile(path)!;
        AssetBundle second = AssetBundle.LoadFromMemory(FullBundle())!;

        // The same bundle comes once from a file and once from memory, yet the second load returns
        // the object already loaded. Its assets are therefore shared as well, and the list of
        // loaded bundles holds one entry.
        Assert.Same(first, second);
        Assert.Same(first.LoadAsset<Texture2D>("thumbnail"), second.LoadAsset<Texture2D>("thumbnail"));
        Assert.Equal([first], AssetBundle.GetAllLoadedAssetBundles());
        first.Unload(false);
        // Unloading ends the sharing: the same path now gives a new object.
        Assert.NotSame(first, AssetBundle.LoadFromFile(path));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnloadingKeepsOrDestroysWhatWasLoaded(bool unloadAllLoadedObjects)
    {
        AssetBundle bundle = AssetBundle.LoadFromMemory(FullBundle())!;
        Texture2D picture = bundle.LoadAsset<Texture2D>("thumbnail")!;

        bundle.Unload(unloadAllLoadedObjects);

        // An unloaded bundle compares equal to null although the variable still holds a reference,
        // which is why the call on it below can throw InvalidOperationException instead of a null
        // reference error.
        Assert.True(bundle == null);
        // With false the texture outlives its bundle; with true it is destroyed and compares equal
        // to null too.
        Assert.Equal(!unloadAllLoadedObjects, picture != null);
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
        Assert.Throws<InvalidOperationException>(() => bundle!.LoadAsset<Texture2D>("thumbnail"));
    }

    /// <summary>
    /// Each row breaks one thing: no zip, a zip cut off before its directory, no manifest, bad
    /// JSON, a foreign format, version 2, a missing asset file, an unknown asset type, a record
    /// without its record type, a duplicate name, or a value of the wrong JSON type. xUnit reads
    /// the rows before it creates the test instance, so the helpers used here have to be static and
    /// work without _engine.
    /// </summary>
    public static TheoryData<byte[]> Damaged => new()
    {
        "not a zip at all"u8.ToArray(),
        FullBundle()[..100],
        Zip(("assets/a.txt", "a")),
        Zip(("manifest.json", "{ not json")),
        Zip(("manifest.json", "{\"format\":\"other\",\"version\":1,\"assets\":[]}")),
        Zip(("manifest.json", "{\"format\":\"hostbridge-bundle\",\"version\":2,\"assets\":[]}")),
        Zip(("manifest.json", Manifest("{\"name\":\"a\",\"type\":\"text\",\"file\":\"assets/missing.txt\"}"))),
        Zip(("manifest.json", Manifest("{\"name\":\"a\",\"type\":\"sound\",\"file\":\"a.txt\"}")), ("a.txt", "a")),
        Zip(("manifest.json", Manifest("{\"name\":\"a\",\"type\":\"record\",\"file\":\"a.txt\"}")), ("a.txt", "{}")),
        Zip(("manifest.json", Manifest("{\"name\":\"a\",\"type\":\"text\",\"file\":\"a.txt\"},{\"name\":\"a\",\"type\":\"text\",\"file\":\"a.txt\"}")), ("a.txt", "a")),
        Zip(("manifest.json", Manifest("{\"name\":[1],\"type\":\"text\",\"file\":\"a.txt\"}")), ("a.txt", "a")),
        // Values of the wrong type anywhere in the manifest.
        Zip(("manifest.json", Manifest("1")), ("a.txt", "a")),
        Zip(("manifest.json", Manifest("\"a\"")), ("a.txt", "a")),
        Zip(("manifest.json", Manifest("null")), ("a.txt", "a")),
        Zip(("manifest.json", "{\"format\":\"hostbridge-bundle\",\"version\":{},\"assets\":[]}")),
        Zip(("manifest.json", "{\"format\":[\"hostbridge-bundle\"],\"version\":1,\"assets\":[]}")),
        Zip(("manifest.json", "{\"format\":\"hostbridge-bundle\",\"version\":1,\"name\":{},\"assets\":[]}")),
        Zip(("manifest.json", "[\"hostbridge-bundle\"]")),
        Zip(("manifest.json", "\"hostbridge-bundle\"")),
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedBundleDoesNotLoadAndSaysWhy(byte[] bytes)
    {
        // Damage is reported by a null result and a warning, not by an exception, so callers must
        // check for null.
        Assert.Null(AssetBundle.LoadFromMemory(bytes));
        Assert.Contains(_engine.Logs, l => l.Type == LogType.Warning && l.Message.StartsWith("An asset bundle could not be loaded"));
    }

    // A bundle of about a kilobyte whose text entry states it unpacks to far more: what it states is not allocated.
    [Theory]
    [InlineData(256L * 1024 * 1024)]
    [InlineData(BundleManifest.MaxUnpackedBytes + 1)]
    public void AnEntryStatingMoreThanItsBytesHoldDoesNotLoadAndCostsOnlyItsBytes(long stated)
    {
        // Size fields in these zip headers are 32 bits wide, hence the cast to uint. The
        // compressed bytes stay as they were; the stated size alone becomes false.
        byte[] bytes = StatingSize(new AssetBundleWriter().AddText("notes", new string('n', 1000)).ToArray(), "assets/notes.txt", (uint)stated);

        long before = GC.GetAllocatedBytesForCurrentThread();
        AssetBundle? bundle = AssetBundle.LoadFromMemory(bytes);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Null(bundle);
        // One MiB leaves room for ordinary parsing, but a buffer of the stated 256 MiB would
        // exceed it 256 times over. The counter covers the current thread, on which LoadFromMemory
        // is called.
        Assert.True(allocated < 1024 * 1024, $"{allocated} bytes allocated for a bundle of {bytes.Length}");
    }

    /// <summary>
    /// Unlike a damaged manifest, a bad asset does not stop its bundle from loading: it fails when
    /// it is asked for, gives null and logs no error. The three cases are a PNG with nothing valid
    /// after its first bytes, a record type without a factory, and broken JSON for a known type.
    /// </summary>
    [Fact]
    public void AnAssetThatCannotBeReadGivesNothing()
    {
        AssetBundle bundle = AssetBundle.LoadFromMemory(new AssetBundleWriter()
            .AddPicture("broken", [0x89, 0x50, 0x4E, 0x47, 1, 2, 3])
            .AddRecord("unknown", "NobodyRegisteredThis", "{}")
            .AddRecord("garbled", "RateUsLocalizationConfig", "{ \"_useHindu\": [ }")
            .ToArray())!;

        Assert.Null(bundle.LoadAsset<Texture2D>("broken"));
        Assert.Null(bundle.LoadAsset<object>("unknown"));
        Assert.Null(bundle.LoadAsset<LocalizationConfig>("garbled"));
        Assert.Empty(_engine.Errors);
    }

    [Fact]
    public void LoadingAsynchronouslyCompletesInALaterFrame()
    {
        string path = Path.Combine(_engine.DataDirectory, "fonts.bundle");
        File.WriteAllBytes(path, FullBundle());

        BundleLoadOperation found = AssetBundle.LoadFromFileAsync(path);
        BundleLoadOperation missing = AssetBundle.LoadFromFileAsync(path + ".gone");
        BundleLoadOperation empty = AssetBundle.LoadFromMemoryAsync([]);
        // Even though the file exists, the operation is not done right after the call; frames have
        // to run first.
        Assert.False(found.isDone);
        Networking.RequestPump.UntilDone(_engine, found);
        Networking.RequestPump.UntilDone(_engine, missing);
        Networking.RequestPump.UntilDone(_engine, empty);

        Assert.Equal("everything", found.assetBundle!.name);
        // A missing file and empty bytes still complete their operations, with a null bundle, so a
        // caller waiting on them is not stuck.
        Assert.Null(missing.assetBundle);
        Assert.Null(empty.assetBundle);
        AssetBundleRequest asset = found.assetBundle.LoadAssetAsync<TextResource>("notes");
        // A single frame is enough for an asset of a bundle that is already loaded.
        _engine.Step();
        Assert.True(asset.isDone);
        Assert.Equal("ünïcode notes", ((TextResource)asset.asset!).text);
    }

    // The entry's unpacked size as its local and central headers state it.
    private static byte[] StatingSize(byte[] zip, string entry, uint size)
    {
        byte[] name = Encoding.UTF8.GetBytes(entry);
        // A central header has 46 fixed bytes and a local one 30. Stopping 46 bytes before the end
        // keeps the reads and the name slice within the array for both.
        for (int at = 0; at + 46 <= zip.Length; at++)
        {
            uint signature = BitConverter.ToUInt32(zip, at);
            (int nameAt, int sizeAt) = signature switch
            {
                0x04034b50 => (30, 22),
                0x02014b50 => (46, 24),
                _ => (0, 0),
            };
            // The name follows the fixed part of either header. Comparing it leaves other entries,
            // such as the manifest, unchanged, though an entry whose name merely begins with this
            // one would match as well.
            if (nameAt > 0 && zip.AsSpan(at + nameAt).StartsWith(name))
            {
                // Patches the given array in place; the return value is that same array.
                BitConverter.TryWriteBytes(zip.AsSpan(at + sizeAt), size);
            }
        }

        return zip;
    }

    /// <summary>
    /// Wraps asset entries in a header with the accepted format and version, so that a row fails
    /// because of its entries and not before them.
    /// </summary>
    private static string Manifest(string assets) => $"{{\"format\":\"hostbridge-bundle\",\"version\":1,\"assets\":[{assets}]}}";

    private static byte[] Zip(params (string Path, string Text)[] entries)
    {
        using var output = new MemoryStream();
        // The archive writes its central directory when it is disposed, so this block must close
        // before ToArray. leaveOpen keeps the memory stream usable afterwards.
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach ((string path, string text) in entries)
            {
                using Stream stream = zip.CreateEntry(path).Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return output.ToArray();
    }

    public sealed class LocalizationConfig
    {
        /// <summary>
        /// The field name is also the JSON key, as the garbled record in the test above spells it.
        /// </summary>
        public bool _useHindu;
        public List<string> Files = new();
    }

    public sealed record FontSet(string Name, byte[]? Font);
}
