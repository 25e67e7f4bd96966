using Hostbridge;

namespace Quillmarsh;

// The filler letters of one language: every character of the text, in order; a letter written twice is
// drawn twice as often.
public sealed class SymbolsFile
{
    public string languageCode = "";
    public TextResource? generateSymbols;
}
