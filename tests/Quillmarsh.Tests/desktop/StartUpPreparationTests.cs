/*
 * Checks the work done ahead of the start-up: preparing JSON contracts, readying code and reading
 * content files. Each must leave later behaviour as it was, so JSON reads and writes the same, no
 * static constructor or initialiser runs early, and damaged files still reach the start-up's own
 * handling. The private types at the end are samples for these tests; the code tests prepare this
 * very assembly and then look at the flags in StaticConstructorProbe.
 */
using Newtonsoft.Json;
using Quillmarsh.Desktop;
using Talvonar.Themes;
using Xunit;

namespace Quillmarsh.Tests.Desktop;

public sealed class StartUpPreparationTests
{
    [Fact]
    public void Reflection_contracts_write_and_read_what_the_default_contracts_do()
    {
        // The sample mixes a public field, a private field, a private setter, a private
        // constructor, a struct, a dictionary and a nested record with a null name, so a contract
        // that misses one of them changes the text.
        var record = new Record(7)
        {
            Name = "quill",
            Counts = [1, 2],
            Inner = new Record(3) { Name = null },
            Field = 2.5,
            Hidden = Hidden.Make(5),
            Point = new Point { X = 1, Y = 2 },
            ByName = new() { ["a"] = 1 },
        };
        JsonSerializer plain = JsonSerializer.Create(new JsonSerializerSettings { ContractResolver = new PlainReflectionContracts() });
        // The default contracts supply the reference. The comparison is by text, so the order of
        // members counts too.
        string expected = JsonConvert.SerializeObject(record);

        using var writer = new StringWriter();
        plain.Serialize(writer, record);
        Assert.Equal(expected, writer.ToString());

        using var reader = new JsonTextReader(new StringReader(expected));
        Record read = plain.Deserialize<Record>(reader)!;
        Assert.Equal(expected, JsonConvert.SerializeObject(read));
        // The reader starts from the parameterless constructor, which sets Kept to 0, so 7 proves
        // that the private setter was used.
        Assert.Equal(7, read.Kept);
    }

    [Fact]
    public async Task Readying_the_code_runs_no_static_constructor()
    {
        await CodePreparation.Start(typeof(WithStaticConstructor).Assembly);

        Assert.False(StaticConstructorProbe.Ran);
    }

    [Fact]
    public void The_game_code_readied_is_every_game_assembly()
    {
        string[] names = CodePreparation.WithGameAssemblies(typeof(QuillmarshContext).Assembly).Select(a => a.GetName().Name!).ToArray();

        // Sorting by ordinal makes the order of discovery irrelevant. A new game assembly has to
        // be added to this list.
        Assert.Equal(
            ["Quillmarsh", "Quillmarsh.Awards", "Quillmarsh.DailyChallenge", "Quillmarsh.Foundation", "Quillmarsh.Gameplay", "Quillmarsh.Net",
             "Quillmarsh.Services", "Quillmarsh.Stats", "Quillmarsh.TodaysGoals", "Quillmarsh.Tournaments", "Quillmarsh.UI"],
            names.Order(StringComparer.Ordinal));
    }

    // Compiling a method that reads another type's static field may run that type's initialiser there and then.
    [Fact]
    public async Task Readying_the_code_runs_no_static_initialiser_of_the_types_it_reads()
    {
        // Nothing calls Read, so only the preparation itself could set the flag.
        await CodePreparation.Start(typeof(ReadsAnotherTypesStatic).Assembly);

        Assert.False(StaticConstructorProbe.InitialiserRan);
    }

    // The warm-up meets the damage first; the start-up's own read must still meet it and take its failure path.
    [Theory]
    [InlineData("{ broken")]
    [InlineData("[]")]
    [InlineData("")]
    [InlineData(null)]
    public async Task Reading_damaged_content_ahead_leaves_the_start_up_its_failure_path(string? damaged)
    {
        string content = Directory.CreateTempSubdirectory("warm-up-content").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(content, "Themes"));
            Directory.CreateDirectory(Path.Combine(content, "Resources", "Localization"));
            File.WriteAllText(Path.Combine(content, "Themes", "catalog.json"), "{ \"Themes\": [\"light\", \"dark\"] }");
            File.WriteAllText(Path.Combine(content, "Themes", "light.json"), "{ \"ThemeName\": \"light\" }");
            // One theme and two localization files are damaged, while the light theme stays whole
            // to show that its neighbour's damage does not spread.
            string[] damagedFiles = [Path.Combine(content, "Themes", "dark.json"), Path.Combine(content, "Resources", "Localization", "en.json"),
                Path.Combine(content, "Resources", LocalizationAssets.CultureInfoPath + ".json")];
            foreach (string file in damagedFiles)
            {
                if (damaged is null)
                {
                    // A folder where a file should be cannot be read at all.
                    Directory.CreateDirectory(file);
                }
                else
                {
                    File.WriteAllText(file, damaged);
                }
            }

            // Awaiting the task would rethrow a failure, so the warm-up has to get past the
            // damaged files by itself.
            await ContentReadingWarmUp.Start(content);

            ThemesCatalog catalog = ThemesCatalogFiles.Load(content, _ => null);
            Assert.Equal("light", catalog.Themes[0]!.ThemeName);
            // The damaged theme keeps its place in the catalog as null, so the positions still
            // match the names in catalog.json.
            Assert.Null(catalog.Themes[1]);
        }
        finally
        {
            Directory.Delete(content, true);
        }
    }

    // A renamed record would silently stop being worked out ahead.
    [Fact]
    public void Every_record_the_start_up_contracts_name_is_a_type_of_the_game()
    {
        Assert.Equal(StartUpContracts.RecordNames.Length, StartUpContracts.Records().Count());
    }

    // What is worked out ahead is all a later read needs, down to the types the members hold; the record still reads the same.
    [Fact]
    public void A_record_whose_contracts_were_worked_out_ahead_reads_the_same_without_making_any()
    {
        const string Text = "{\"Name\":\"q\",\"Counts\":[1],\"Inner\":{\"Name\":\"r\"},\"Hidden\":{\"Value\":2},\"Point\":{\"X\":1},\"ByName\":{\"a\":1},\"Kept\":3}";
        var resolver = new PlainReflectionContracts();
        // Only Record is handed over; the contracts for Hidden, Point, the list and the dictionary
        // must be found through its members.
        StartUpContracts.Resolve(resolver, [typeof(Record)]);
        int made = resolver.ContractsMade;

        Record read = JsonSerializer.Create(new JsonSerializerSettings { ContractResolver = resolver }).Deserialize<Record>(new JsonTextReader(new StringReader(Text)))!;

        // A contract made during the read would have raised the count taken before it.
        Assert.Equal(made, resolver.ContractsMade);
        Assert.Equal(JsonConvert.SerializeObject(JsonConvert.DeserializeObject<Record>(Text)), JsonConvert.SerializeObject(read));
        Assert.Equal(("r", 2, 1, 3), (read.Inner!.Name, read.Hidden!.Value, read.Point.X, read.Kept));
    }

    private sealed class Record(int kept)
    {
        public double Field;

        /// <summary>
        /// Private, so it reaches the JSON only through the attribute.
        /// </summary>
        [JsonProperty]
        private int _secret = 4;

        public string? Name { get; set; }

        public List<int> Counts { get; set; } = [];

        public Record? Inner { get; set; }

        public Hidden? Hidden { get; set; }

        public Point Point { get; set; }

        public Dictionary<string, int>? ByName { get; set; }

        [JsonProperty]
        public int Kept { get; private set; } = kept;

        /// <summary>
        /// Has no setter, so it is written but not restored from the JSON: with Kept at 7 it gives
        /// 4 + 7 = 11.
        /// </summary>
        public int Derived => _secret + Kept;

        public Record()
            : this(0)
        {
        }
    }

    // Made by the reader through a constructor only this type can call.
    private sealed class Hidden
    {
        private Hidden()
        {
        }

        public int Value { get; set; }

        public static Hidden Make(int value) => new() { Value = value };
    }

    private struct Point
    {
        public int X { get; set; }

        public int Y { get; set; }
    }

    /// <summary>
    /// The declared static constructor runs at the first use of a member, and no test calls Touch,
    /// so a set flag means that the preparation ran it.
    /// </summary>
    private static class WithStaticConstructor
    {
        static WithStaticConstructor() => StaticConstructorProbe.Ran = true;

        public static int Touch() => 1;
    }

    /// <summary>
    /// With no static constructor declared, the runtime may run this initialiser at any moment
    /// before the field is first read, which is why it needs a test of its own.
    /// </summary>
    private static class WithStaticInitialiser
    {
        public static readonly int Value = StaticConstructorProbe.MarkInitialiser();
    }

    private static class ReadsAnotherTypesStatic
    {
        public static int Read() => WithStaticInitialiser.Value;
    }

    // Set only by the static constructor and initialiser above; reading it runs no static constructor itself.
    private static class StaticConstructorProbe
    {
        /// <summary>
        /// Neither flag is ever reset, so a test that used the sample types directly would spoil
        /// the checks for the rest of the process.
        /// </summary>
        public static bool Ran;

        public static bool InitialiserRan;

        /// <summary>
        /// Returns a value so that it can serve as a field initialiser, leaving its mark when that
        /// initialiser runs.
        /// </summary>
        public static int MarkInitialiser()
        {
            InitialiserRan = true;
            return 1;
        }
    }
}
