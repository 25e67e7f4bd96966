/*
 * Checks that BoardSymbolsController fills the static BoardSymbols list from the letter file of
 * the current language. Started builds and initialises a controller over the given files, and the
 * nested Languages stands in for localisation by holding a code and raising the change event.
 * Since the list is static, its earlier value is saved before each test and put back afterwards.
 */
using Hostbridge;
using Talvonar.Localization;
using Xunit;

namespace Quillmarsh.Tests.App;

public sealed class BoardSymbolsControllerTests : IDisposable
{
    /// <summary>
    /// Captured when xUnit creates the instance for a test, before the body can change the list.
    /// </summary>
    private readonly List<char>? _before = BoardSymbolsController.BoardSymbols;
    private readonly Languages _languages = new();

    public void Dispose() => BoardSymbolsController.BoardSymbols = _before;

    private static SymbolsFile File(string code, string letters) => new() { languageCode = code, generateSymbols = new TextResource(code, letters) };

    /// <summary>
    /// Initialize applies the language current at that moment, so a test sets Actual before calling
    /// this; later changes go through Switch.
    /// </summary>
    private BoardSymbolsController Started(params SymbolsFile[] files)
    {
        var controller = new BoardSymbolsController(_languages, new BoardSymbolsFileDataProviderSettings { LocalizationFilesList = files.ToList() });
        controller.Initialize();
        return controller;
    }

    [Fact]
    public void The_letters_follow_the_language_and_stay_when_a_language_has_no_file()
    {
        BoardSymbolsController.BoardSymbols = null;
        _languages.Actual = "xx";
        // No file matches \"xx\", so the list must stay null. \"en\" is listed twice to show that
        // the first entry wins: ABC, not ZZZ.
        Started(File("en", "ABC"), File("de", "ÄÖÜ"), File("en", "ZZZ"));
        Assert.Null(BoardSymbolsController.BoardSymbols);

        _languages.Switch("en");
        Assert.Equal("ABC", new string(BoardSymbolsController.BoardSymbols!.ToArray()));
        _languages.Switch("de");
        Assert.Equal("ÄÖÜ", new string(BoardSymbolsController.BoardSymbols!.ToArray()));
        // \"fr\" has no file, so the German letters remain and the board is not left without
        // letters.
        _languages.Switch("fr");
        Assert.Equal("ÄÖÜ", new string(BoardSymbolsController.BoardSymbols!.ToArray()));
    }

    [Fact]
    public void Every_character_of_the_file_is_a_letter_of_the_set()
    {
        _languages.Actual = "en";
        // Nothing is trimmed or merged: the repeated A, the line break and the space all stay,
        // giving six entries.
        Started(File("en", "AAB\n C"));
        Assert.Equal("AAB\n C", new string(BoardSymbolsController.BoardSymbols!.ToArray()));
    }

    [Fact]
    public void The_shipped_letter_files_fill_a_grid()
    {
        _languages.Actual = "de";
        string text = System.IO.File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Resources", "BoardLetters", "de.txt"));
        Started(File("de", text));
        // With no words to place, the 4 by 4 grid consists of filler alone, so all sixteen cells
        // must hold characters from the file. The level is handed no letters, which is why the
        // controller is started first.
        var level = new GameDataManager(GameModeType.Line, new LevelContent { words = [], heigth = 4, width = 4 }, "de");
        Assert.All(level.AllSymbols.Cast<char>(), c => Assert.Contains(c, text));
    }

    // The current language and its change event; nothing else of localisation is used here.
    private sealed class Languages : ILocalizationController
    {
        public event Action? OnLanguageChange;

        public string? Actual { get; set; }

        /// <summary>
        /// Throws so that a controller reaching for the localisation files would fail the test and
        /// not pass on a made-up value.
        /// </summary>
        public ILocalizationFileProvider Provider => throw new NotSupportedException();

        public CultureNumberFormatter? NumberFormatter => null;

        public bool IsArabic => false;

        public bool UseHindu => false;

        public bool UseHijriCalendar => false;

        public void Switch(string code)
        {
            // The code is set before the event is raised, because a handler asks for the current
            // language; in the other order it would load the letters of the previous one.
            Actual = code;
            OnLanguageChange?.Invoke();
        }

        public string? GetActual() => Actual;

        public void Initialize()
        {
        }

        public string GetValueByKey(string key) => key;

        public List<string> GetLanguagesList() => [];

        public List<string> GetLanguagesListUnique() => [];

        public List<LocalizationLanguage> GetLanguages() => [];

        public List<LocalizationLanguage> GetLanguagesUnique() => [];

        public string? GetDefault() => "en";

        public bool IsExist(string language) => false;

        public void SetLanguage(string languageCode) => Switch(languageCode);
    }
}
