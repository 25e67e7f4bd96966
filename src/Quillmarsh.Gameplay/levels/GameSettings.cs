using Hostbridge;

namespace Quillmarsh;

// What a game scene draws the word list with: the colours found words take, in turn, and the templates
// (by registered name) of a word-list column and of one word's text.
public sealed class GameSettings
{
    public ByteColor[] wordColors = [];
    public string layout = "";
    public string text = "";

    public ByteColor[] WordColors => wordColors;

    public string Layout => layout;

    public string Text => text;
}
