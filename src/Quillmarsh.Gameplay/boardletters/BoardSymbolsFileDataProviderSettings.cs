namespace Quillmarsh;

// The filler-letter files of the languages, made when the game is built.
public sealed class BoardSymbolsFileDataProviderSettings
{
    public List<SymbolsFile> LocalizationFilesList = new();
}
