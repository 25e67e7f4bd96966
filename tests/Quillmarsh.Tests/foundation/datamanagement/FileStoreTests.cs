/*
 * Tests the file-backed stores: raw byte files, and the binary, compressed and encrypted value
 * stores that share one interface. LevelTestEngine supplies the data and content directories, and
 * Make turns a kind name into a store over Folder, so one theory can run against the three kinds.
 * OnLog gathers error messages into _errors for tests that expect a failure to be logged rather
 * than thrown. The recurring rule is that bad keys, damaged files and refused writes yield a
 * default or false.
 */
using Hostbridge;
using Quillmarsh.Tests.Foundation.Serialization;
using Quillmarsh.Tests.Gameplay.Levels;
using Talvonar.Crypto;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Utils;
using Xunit;

namespace Quillmarsh.Tests.Foundation.DataManagement;

public sealed class FileStoreTests : IDisposable
{
    private readonly LevelTestEngine _engine = new();
    private readonly List<string> _errors = [];

    public FileStoreTests()
    {
        // The event is static, so the handler outlives this instance until Dispose removes it.
        Application.logReceivedOnAnyThread += OnLog;
    }

    public void Dispose()
    {
        // Unsubscribes first, so errors logged while the engine shuts down, or by later tests, do
        // not reach this list.
        Application.logReceivedOnAnyThread -= OnLog;
        _engine.Dispose();
    }

    /// <summary>
    /// Sits directly below the data directory, so "../outside" from here names a file in the data
    /// directory itself. The escaping-key test depends on that.
    /// </summary>
    private string Folder => Path.Combine(_engine.DataDirectory, "store");

    public static TheoryData<string> Stores() => ["binary", "compressed", "encrypted"];

    [Theory]
    [InlineData(FileDataType.GameSave)]
    [InlineData(FileDataType.OpsContent)]
    public void Byte_files_are_kept_under_their_data_folder_with_subfolders(FileDataType type)
    {
        var files = new FileBinaryDataProvider(type, "cache");

        // A missing file is reported by false and a null array, not by an exception.
        Assert.False(files.GetData("a/b.bin", out byte[]? none));
        Assert.Null(none);
        Assert.True(files.SaveData("a/b.bin", [1, 2]));
        Assert.Equal(Path.Combine(FileBinaryDataProvider.GetPathForDataType(type), "cache", "a/b.bin"), files.GetSaveKey("a/b.bin"));
        Assert.True(File.Exists(files.GetSaveKey("a/b.bin")));
        Assert.True(files.GetData("a/b.bin", out byte[]? data));
        Assert.Equal(new byte[] { 1, 2 }, data);
        Assert.True(files.RemoveData("a/b.bin"));
        // Removing a file that is already gone still succeeds, because its folder "a" remains. A
        // key whose folder was never created gives false.
        Assert.True(files.RemoveData("a/b.bin"));
        Assert.False(files.RemoveData("missing/x"));
    }

    [Fact]
    public void Byte_files_refuse_keys_that_leave_their_folder_and_writes_the_disk_refuses()
    {
        var files = new FileBinaryDataProvider(FileDataType.GameSave, "cache");
        // Two steps up leave both "cache" and the folder of the data type, so the key must be
        // refused before anything is written.
        Assert.False(files.SaveData("../../escaped", [1]));
        Assert.False(File.Exists(Path.Combine(ApplicationUtils.PersistentDirectory, "escaped")));

        // A directory occupies the file's name, so the system refuses to open it for writing or
        // reading. Both calls must turn that into false.
        Directory.CreateDirectory(files.GetSaveKey("taken"));
        Assert.False(files.SaveData("taken", [1]));
        Assert.False(files.GetData("taken", out _));
    }

    /// <summary>
    /// Contains is used because the exception adds the parameter details to its message.
    /// </summary>
    [Fact]
    public void A_type_without_a_folder_is_named_in_the_error() =>
        Assert.Contains("There is no save path for type: 9", Assert.Throws<ArgumentOutOfRangeException>(() => FileBinaryDataProvider.GetPathForDataType((FileDataType)9)).Message);

    [Theory]
    [MemberData(nameof(Stores))]
    public void Each_store_keeps_values_by_key_and_full_path(string kind)
    {
        IDataProvider store = Make(kind);
        var tiny = new GraphTiny { Version = 3, Key = "k", Kind = GraphKind.Daily };

        store.SetValue("tiny", tiny);
        store.SetValue("count", 12);
        store.SetValue("blob", new byte[] { 4, 5 });

        // Compares member by member, since the value read back is a new object.
        Assert.Equivalent(tiny, store.GetValue<GraphTiny?>("tiny", null));
        Assert.Equal(12, store.GetValue("count", 0));
        Assert.Equal(new byte[] { 4, 5 }, store.GetValue<byte[]?>("blob", null));
        Assert.True(store.HasKey<int>("count"));
        store.Delete<int>("count");
        Assert.False(store.HasKey<int>("count"));
        // After the delete the caller's default comes back, which shows that the value is gone and
        // not merely hidden from HasKey.
        Assert.Equal(-1, store.GetValue("count", -1));

        var byPath = (IPathDataProvider)store;
        // This path lies outside the store's folder, in a directory the test does not create.
        // Access by full path is therefore not tied to the folder, and the write has to create
        // missing directories.
        string path = Path.Combine(_engine.DataDirectory, "elsewhere", "v");
        Assert.True(byPath.SetValueByFullPath(path, "text"));
        Assert.Equal("text", byPath.GetValueByFullPath(path, ""));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_damaged_file_reads_as_the_default(string kind)
    {
        IDataProvider store = Make(kind);
        store.SetValue("tiny", new GraphTiny());
        // Finds the file by listing the folder, because the encrypted store adds an extension and
        // the others do not. Single also checks that one value makes one file.
        string path = Directory.GetFiles(Folder).Single();
        // These 18 bytes suit none of the formats; for the encrypted store, 18 is not a multiple
        // of the 16-byte cipher block.
        File.WriteAllBytes(path, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17]);

        GraphTiny fallback = new();
        // Same demands the very object passed in, so a store that returned a freshly made empty
        // GraphTiny would fail.
        Assert.Same(fallback, store.GetValue("tiny", fallback));
        Assert.Same(fallback, store.GetValue("missing", fallback));
    }

    /// <summary>
    /// Crosses three kinds with five keys into 15 rows. "a/../../outside" begins inside the folder
    /// and then climbs out, so checking the start of the key is not enough. A rooted key would make
    /// Path.Combine drop the folder altogether, an empty key names the folder itself, and a null
    /// character cannot appear in a path.
    /// </summary>
    public static TheoryData<string, string> EscapingKeys()
    {
        var rows = new TheoryData<string, string>();
        foreach (string kind in new[] { "binary", "compressed", "encrypted" })
        {
            foreach (string key in new[] { "../outside", "a/../../outside", "/tmp/quillmarsh-outside", "", "bad\0key" })
            {
                rows.Add(kind, key);
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(EscapingKeys))]
    public void Keys_that_leave_the_stores_folder_are_refused(string kind, string key)
    {
        IDataProvider store = Make(kind);
        string outside = Path.Combine(_engine.DataDirectory, "outside");
        File.WriteAllText(outside, "planted");
        // The encrypted store made by Make appends ".bin", so its escaping key would land on this
        // second file.
        File.WriteAllText(outside + ".bin", "planted");

        // The write is refused without an exception. Reading -1 next shows that neither the 7 nor
        // the planted text was taken as a value.
        store.SetValue(key, 7);
        Assert.Equal(-1, store.GetValue(key, -1));
        Assert.False(store.HasKey<int>(key));
        store.Delete<int>(key);

        // Unchanged text proves that the files were neither overwritten by SetValue nor removed by
        // Delete.
        Assert.Equal("planted", File.ReadAllText(outside));
        Assert.Equal("planted", File.ReadAllText(outside + ".bin"));
        Assert.False(File.Exists("/tmp/quillmarsh-outside"));
        Assert.False(File.Exists("/tmp/quillmarsh-outside.bin"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Delete_all_clears_the_folder_and_leaves_its_subfolders(string kind)
    {
        IDataProvider store = Make(kind);
        store.SetValue("a", 1);
        store.SetValue("b", 2);
        Directory.CreateDirectory(Path.Combine(Folder, "sub"));
        File.WriteAllText(Path.Combine(Folder, "sub", "keep"), "x");

        // Clears just the files directly in the folder; "sub" and its contents must survive, so
        // the deletion may not recurse.
        store.DeleteAll();

        Assert.Empty(Directory.GetFiles(Folder));
        Assert.True(File.Exists(Path.Combine(Folder, "sub", "keep")));
    }

    [Fact]
    public void The_object_graph_store_logs_a_graph_it_cannot_read()
    {
        var store = new BinaryFileDataProvider(Folder);
        // The folder is not created here, so this write relies on the store's constructor having
        // made it.
        File.WriteAllBytes(Path.Combine(Folder, "bad"), [1, 2, 3]);
        Assert.Equal(7, store.GetValue("bad", 7));
        Assert.Contains(_errors, e => e.StartsWith("Failed to deserialize. Reason: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_write_the_disk_refuses_is_reported_as_failure()
    {
        var store = new BinaryFileDataProvider(Folder);
        // A directory at the target path makes the write fail inside the system. The store then
        // returns false and logs the reason.
        Directory.CreateDirectory(store.GetPath("taken"));
        Assert.False(store.SetValueByFullPath(store.GetPath("taken"), 5));
        Assert.Contains(_errors, e => e.StartsWith("Failed to write", StringComparison.Ordinal));
        // A value that cannot be serialized gives null and a logged error instead of an exception,
        // so callers must check for null.
        Assert.Null(BinaryFileDataProvider.Serialize(DateTime.MinValue));
        Assert.Contains(_errors, e => e.StartsWith("Failed to serialize. Reason: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// An empty extension leaves out the dot as well, giving "k" and not "k.".
    /// </summary>
    [Theory]
    [InlineData("dat", "k.dat")]
    [InlineData("", "k")]
    public void The_enciphered_store_names_files_by_key_and_extension(string extension, string file)
    {
        var store = new EncryptedFileDataProvider(new NimbicJsonProvider(), new AesCryptoProvider("pw"), Folder, extension);
        store.SetValue("k", "secret");
        Assert.True(File.Exists(Path.Combine(Folder, file)));
        Assert.DoesNotContain("secret", File.ReadAllText(Path.Combine(Folder, file)));
        // An empty key reads as the default here too, even though the folder holds a file.
        Assert.Equal("d", store.GetValue("", "d"));
    }

    [Fact]
    public void The_enciphered_store_in_the_package_folder_reads_and_never_writes()
    {
        string shipped = Path.Combine(_engine.ContentDirectory, "records");
        var writer = new EncryptedFileDataProvider(new NimbicJsonProvider(), new MockCryptoProvider(), Path.Combine(_engine.DataDirectory, "w"), "");
        // Plants the shipped file through another store, whose own folder is "w", by writing to a
        // full path. Both stores use the mock cipher and no extension, so the second can read what
        // the first wrote.
        Assert.True(writer.SetValueByFullPath(Path.Combine(shipped, "k"), 5));

        var store = new EncryptedFileDataProvider(new NimbicJsonProvider(), new MockCryptoProvider(), shipped, "");
        // Neither this write nor DeleteAll may touch the content directory. Reading 5 afterwards
        // rules out both an overwrite with 9 and a deletion.
        store.SetValue("k", 9);
        store.DeleteAll();

        Assert.Equal(5, store.GetValue("k", 0));
    }

    // Files written by earlier builds: the object-graph stores must read them and write the same bytes again.
    public static TheoryData<string, string, string> StoredFiles() => new()
    {
        { "binary", "count", "0001000000FFFFFFFF010000000000000004010000000C53797374656D2E496E74333201000000076D5F76616C756500"
            + "080C0000000B" },
        { "binary", "tiny", "0001000000FFFFFFFF01000000000000000C020000004454616C766F6E61722E53796E632C2056657273696F6E3D302E"
            + "302E302E302C2043756C747572653D6E65757472616C2C205075626C69634B6579546F6B656E3D6E756C6C0501000000"
            + "1254616C766F6E61722E53796E632E54696E79030000000756657273696F6E034B6579044B696E64000104081654616C"
            + "766F6E61722E53796E632E53796E634B696E640200000002000000030000000603000000016B05040000001654616C76"
            + "6F6E61722E53796E632E53796E634B696E64010000000776616C75655F5F000802000000030000000B" },
        { "compressed", "count", "1F8B08000000000000036360646060F8FFFFFF7F100D022C20064F706571496AAE9E675E89B11148803D37BE2C31A734"
            + "958183878181811B00C6C4F74836000000" },
        { "compressed", "tiny", "1F8B0800000000000003754E310E8240101C0484442B0B6B1E402E7E804A3B1A13892D39F18A0B9B253939927BFD9935"
            + "5A50B89B9D29766676910088314661A9FD06C0A5D3B44CAC9DBA051EEAEA6EDCCB4EDC9CD4A7EBEAEC69F6CE346CFCEC"
            + "34D5D5D53FC80EAD09DD341A6ED813E512795825A9CE72480114DFC4B435216B2D3F9164E571AD1590953C2423BEAD40"
            + "32E619803F72B95A2C9ABCE97B943FE3EE0D13DBD8CDE9000000" },
    };

    [Theory]
    [MemberData(nameof(StoredFiles))]
    public void The_object_graph_stores_read_and_write_files_of_earlier_builds(string kind, string key, string hex)
    {
        IDataProvider store = Make(kind);
        // Held as object so one method serves both kinds of row; these values must equal what the
        // stored bytes contain.
        object value = key == "count" ? 12 : new GraphTiny { Version = 3, Key = "k", Kind = GraphKind.Daily };
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(Path.Combine(Folder, key), Convert.FromHexString(hex));

        // The stores are generic over the static type, so each branch calls them with int or
        // GraphTiny; passing the object variable would ask for type object.
        if (value is int count)
        {
            Assert.Equal(count, store.GetValue(key, 0));
            store.SetValue(key, count);
        }
        else
        {
            Assert.Equivalent(value, store.GetValue<GraphTiny?>(key, null));
            store.SetValue(key, (GraphTiny)value);
        }

        // Compares the rewritten file with the stored bytes. For the compressed rows this pins the
        // compressor's output as well, so a change of compression level or library can fail here
        // even though old files still read.
        Assert.Equal(hex, Convert.ToHexString(File.ReadAllBytes(Path.Combine(Folder, key))));
    }

    [Fact]
    public void Stores_need_a_folder()
    {
        Assert.Equal("prepath", Assert.Throws<ArgumentNullException>(() => new BinaryFileDataProvider("")).ParamName);
        Assert.Equal("prepath", Assert.Throws<ArgumentNullException>(() => new CompressedBinaryFileDataProvider("")).ParamName);
        // The folder is empty too, so the result also fixes that the missing crypto provider is
        // the argument named.
        Assert.Equal("cryptoProvider", Assert.Throws<ArgumentNullException>(() => new EncryptedFileDataProvider(new NimbicJsonProvider(), null!, "", "")).ParamName);
    }

    /// <summary>
    /// Any name other than "binary" or "compressed" yields the encrypted store, so a mistyped kind
    /// would not fail here. It is the one kind with an extension, "bin".
    /// </summary>
    private IDataProvider Make(string kind) => kind switch
    {
        "binary" => new BinaryFileDataProvider(Folder),
        "compressed" => new CompressedBinaryFileDataProvider(Folder),
        _ => new EncryptedFileDataProvider(new NimbicJsonProvider(), new AesCryptoProvider("pw"), Folder, "bin"),
    };

    private void OnLog(string message, string trace, LogType type)
    {
        // Keeps errors alone; warnings and exceptions that tests provoke are not collected.
        if (type == LogType.Error)
        {
            _errors.Add(message);
        }
    }
}
