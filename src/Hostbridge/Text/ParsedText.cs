namespace Hostbridge.Glyphmesh;

/// <summary>A text broken into styled characters, kept until the text, its font or its style changes.</summary>
internal sealed class ParsedText
{
    public ParsedChar[] Chars = new ParsedChar[16];
    public int Count;
    public readonly List<string> LinkIds = new();

    /// <summary>The characters without markup, as the on-screen query reports them.</summary>
    public string Plain = "";

    // The parser's working state, kept so that parsing a text again allocates nothing new.
    public readonly Stack<ByteColor?> Colors = new();
    public readonly Stack<(float Factor, float Add)> Sizes = new();
    public readonly System.Text.StringBuilder PlainBuilder = new();

    public void Clear()
    {
        Count = 0;
        LinkIds.Clear();
        Plain = "";
        Colors.Clear();
        Sizes.Clear();
        PlainBuilder.Clear();
    }

    public ref ParsedChar Add()
    {
        if (Count == Chars.Length)
        {
            Array.Resize(ref Chars, Chars.Length * 2);
        }

        Chars[Count] = default;
        return ref Chars[Count++];
    }
}
