using Hostbridge;
using Talvonar.Localization;

namespace Quillmarsh;

// Keeps the filler letters of the grid those of the current language. A language without a letter file
// keeps the letters of the previous one.
public sealed class BoardSymbolsController
{
    private readonly ILocalizationController _localizationController;
    private readonly BoardSymbolsFileDataProviderSettings _settings;

    public BoardSymbolsController(ILocalizationController localizationController, BoardSymbolsFileDataProviderSettings settings)
    {
        _localizationController = localizationController;
        _settings = settings;
    }

    // Absent until a language with a letter file was picked.
    public static List<char>? BoardSymbols
    {
        get => Run.BoardSymbols;
        set => Run.BoardSymbols = value;
    }

    public void Initialize()
    {
        Pick();
        _localizationController.OnLanguageChange += Pick;
    }

    private void Pick()
    {
        string? code = _localizationController.GetActual();
        foreach (SymbolsFile file in _settings.LocalizationFilesList)
        {
            if (file.languageCode == code)
            {
                BoardSymbols = new List<char>(file.generateSymbols?.text ?? "");
                return;
            }
        }
    }

    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public List<char>? BoardSymbols;
    }
}
