/*
 * Tests the stores that keep values as text in PlayerPrefs, one plain and one enciphered. Most
 * tests write through one side, the store or PlayerPrefs itself, and check the other, which pins
 * the stored text as well as the round trip. LevelTestEngine provides the engine behind the static
 * PlayerPrefs calls. Set and Get call the generic methods by reflection, so that theory rows typed
 * as object are stored under their real type.
 */
using Hostbridge;
using Quillmarsh.Tests.Gameplay.Levels;
using Talvonar.Crypto;
using Talvonar.DataManagement;
using Talvonar.Json;
using Xunit;

namespace Quillmarsh.Tests.Foundation.DataManagement;

public sealed class PrefsDataProviderTests : IDisposable
{
    /// <summary>
    /// Initialisers run in the order written, so the engine exists before the store is made.
    /// </summary>
    private readonly LevelTestEngine _engine = new();
    private readonly PlayerPrefsDataProvider _store = new(new NimbicJsonProvider());

    public void Dispose() => _engine.Dispose();

    public enum Mode
    {
        Classic = 0,
        /// <summary>
        /// Its number differs from its position, so the stored "4" proves that an enum is saved by
        /// numeric value, neither by name nor by index.
        /// </summary>
        Timed = 4,
    }

    public sealed class Record
    {
        public string? Name;
        public List<int>? Levels;
        public Mode Mode;
        public byte[]? Blob;
    }

    /// <summary>
    /// Simple values become bare text, while the record becomes JSON in which the enum stays a
    /// number and the bytes [1, 2] become the base64 text "AQI=".
    /// </summary>
    public static TheoryData<object, string> StoredTexts() => new()
    {
        { true, "True" },
        { false, "False" },
        { -42L, "-42" },
        { (byte)7, "7" },
        { 'q', "q" },
        { 1.5f, "1.5" },
        { -0.25d, "-0.25" },
        { Mode.Timed, "4" },
        { new Record { Name = "a", Levels = [1], Mode = Mode.Timed, Blob = [1, 2] }, "{\"Name\":\"a\",\"Levels\":[1],\"Mode\":4,\"Blob\":\"AQI=\"}" },
    };

    [Theory]
    [MemberData(nameof(StoredTexts))]
    public void Values_are_stored_as_invariant_text_or_json(object value, string text)
    {
        Set(value);
        Assert.Equal(text, PlayerPrefs.GetString("k"));
        Assert.Equivalent(value, Get(value.GetType()));
    }

    [Fact]
    public void Stored_texts_read_the_same_under_any_culture()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // German writes 2.5 as "2,5" and reads the dot as a group separator, so culture-bound code
        // would store other text or read "2.5" back as 25.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            _store.SetValue("k", 2.5d);
            Assert.Equal("2.5", PlayerPrefs.GetString("k"));
            Assert.Equal(2.5d, _store.GetValue("k", 0d));
        }
        finally
        {
            // Restored even when an assertion fails, as the culture belongs to the thread and
            // later tests may run on it.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void An_empty_text_reads_as_the_default(string? stored)
    {
        _store.SetValue("k", stored);
        // A stored null or empty string cannot be told apart from a missing key: both give the
        // default.
        Assert.Equal("default", _store.GetValue("k", "default"));
        Assert.Equal("d", _store.GetValue("missing", "d"));
        Assert.False(_store.HasKey<string>("missing"));
    }

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("false", false)]
    public void Bools_read_in_any_letter_case(string stored, bool value)
    {
        PlayerPrefs.SetString("k", stored);
        // The default is the opposite of the expected value, so falling back to it would fail the
        // test.
        Assert.Equal(value, _store.GetValue("k", !value));
    }

    [Fact]
    public void Text_that_is_not_the_asked_type_is_an_error_and_stays_stored()
    {
        PlayerPrefs.SetString("k", "abc");
        // GetValue lets the format error out; ReadOrDefault, tested below, reports it and returns
        // the fallback instead.
        Assert.Throws<FormatException>(() => _store.GetValue("k", 0));
        Assert.Equal("abc", PlayerPrefs.GetString("k"));
    }

    // Texts a cut write, another version or another program could leave under a key.
    [Theory]
    [InlineData("{", true, true)]
    [InlineData("null", true, false)]
    [InlineData("[1,{\"a\":null}]", true, true)]
    [InlineData("99999999999", true, true)]
    [InlineData("\"text\"", true, true)]
    public void A_reader_whose_fallback_is_its_default_gets_it_for_a_text_that_is_no_value_and_the_text_stays(string stored, bool intReported, bool recordReported)
    {
        var reported = new List<string>();
        // Replaces the static hook with one that notes the key and the exception type of each
        // unreadable text.
        StoredDataGuard.Report = (key, e) => reported.Add(key + " " + e.GetType().Name);
        PlayerPrefs.SetString("k", stored);

        Assert.Equal(7, _store.ReadOrDefault("k", 7));
        Assert.Equal(intReported ? 1 : 0, reported.Count);
        // The text "null" is the special row: it is no int, so that read is reported, but it is
        // valid JSON for a record. The null it yields is replaced by the fallback without a
        // report.
        Assert.Equal("fallback", _store.ReadOrDefault("k", new Record { Name = "fallback" }).Name);
        // The list is not cleared between the reads, so this counts both: 2 for "{", but 1 for
        // "null".
        Assert.Equal((intReported ? 1 : 0) + (recordReported ? 1 : 0), reported.Count);
        Assert.All(reported, r => Assert.StartsWith("k ", r, StringComparison.Ordinal));
        Assert.Equal(stored, PlayerPrefs.GetString("k"));

        // Bad text does not block its key: a later write replaces it and reads normally.
        _store.SetValue("k", new Record { Name = "stored" });
        Assert.Equal("stored", _store.ReadOrDefault("k", new Record { Name = "fallback" }).Name);
    }

    [Fact]
    public void Delete_all_removes_keys_others_wrote_too_and_save_writes_the_file()
    {
        PlayerPrefs.SetInt("other", 1);
        _store.SetValue("k", 1);
        // Clears the whole of PlayerPrefs, including keys written without this store.
        _store.DeleteAll();
        Assert.False(PlayerPrefs.HasKey("other"));
        _store.SetValue("k", 2);
        _store.ForceSave();
        Assert.True(File.Exists(_engine.Engine.Settings.FilePath));
    }

    [Fact]
    public void The_enciphered_store_hides_keys_and_values_and_reads_them_back()
    {
        var store = new EncryptedPrefsDataProvider(new NimbicJsonProvider(), new AesCryptoProvider("pw"));
        store.SetValue("progress", new Record { Name = "secret" });
        store.SetValue("count", 3);

        // The key is kept in enciphered form. Lookup still works because equal texts encipher to
        // equal bytes.
        Assert.False(PlayerPrefs.HasKey("progress"));
        Assert.True(store.HasKey<Record>("progress"));
        Assert.Equal("secret", store.GetValue<Record?>("progress", null)!.Name);
        Assert.Equal(3, store.GetValue("count", 0));
        store.Delete<int>("count");
        Assert.Equal(-1, store.GetValue("count", -1));
        // The cipher refuses empty input, so this store throws where the plain one accepts an
        // empty string.
        Assert.Throws<ArgumentNullException>(() => store.SetValue("empty", ""));
    }

    [Fact]
    public void Providers_need_their_collaborators()
    {
        Assert.Throws<ArgumentNullException>(() => new PlayerPrefsDataProvider(null!));
        Assert.Equal("cryptoProvider", Assert.Throws<ArgumentNullException>(() => new EncryptedPrefsDataProvider(new NimbicJsonProvider(), null!)).ParamName);
    }

    /// <summary>
    /// Closes the generic method over the runtime type; a direct call would use object. GetMethod
    /// by name needs SetValue to have a single public overload, or it throws for ambiguity.
    /// </summary>
    private void Set(object value) =>
        typeof(PlayerPrefsDataProvider).GetMethod(nameof(PlayerPrefsDataProvider.SetValue))!.MakeGenericMethod(value.GetType()).Invoke(_store, ["k", value]);

    /// <summary>
    /// Passes null as the default, which reflection turns into the zero value when the type is a
    /// value type.
    /// </summary>
    private object? Get(Type type) =>
        typeof(PlayerPrefsDataProvider).GetMethod(nameof(PlayerPrefsDataProvider.GetValue))!.MakeGenericMethod(type).Invoke(_store, ["k", null]);
}
