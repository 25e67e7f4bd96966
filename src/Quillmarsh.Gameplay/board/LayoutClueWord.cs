using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Talvonar.Localization;

namespace Quillmarsh;

// The level's words under the board, in title case, spread over about as many columns as rows.
public sealed class LayoutClueWord
{
    private readonly List<SceneObject> layouts = new();
    private readonly CultureInfo _culture;

    // The words as the level holds them, next to their entries: a right-to-left entry shows them shaped.
    private readonly List<string> _words = new();

    public LayoutClueWord(IReadOnlyList<string> words, ViewTemplate layout, ViewTemplate text, Transform clueTransform, GlyphmeshFontAsset? clueFont, float maxFontSize, CultureInfo culture)
    {
        _culture = culture;
        fontSize = maxFontSize;
        int count = words.Count;
        if (count == 0)
        {
            return;
        }
        int columns = (int)Math.Ceiling(Math.Sqrt(count));
        for (int i = 0; i < columns; i++)
        {
            layouts.Add(layout.Instantiate(clueTransform));
        }
        int rows = (int)Math.Ceiling(count / (double)columns);
        for (int idx = 0; idx < columns * rows; idx++)
        {
            GlyphmeshText clue = text.Instantiate(clueTransform).Get<GlyphmeshText>()!;
            clue.font = clueFont ?? clue.font;
            clue.fontSizeMax = maxFontSize;
            string word = idx < count ? TitleCase(words[idx]) : " ";
            clue.text = ScreenText.Shaped(word);
            var rect = clue.rectTransform;
            rect.SetParent(layouts[idx % columns].transform, false);
            rect.localScale = Vector3.one;
            rect.pivot = new Vector2(0.5f, 0.5f);
            texts.Add(clue);
            _words.Add(word);
        }
    }

    public List<GlyphmeshText> texts { get; } = new();

    /// <summary>The largest size the words are drawn at; a word that does not fit its column is drawn smaller.</summary>
    public float fontSize { get; }

    public int ColumnCount => layouts.Count;

    public void SetOneWord(string word, ByteColor colour)
    {
        if (texts.Count == 0)
        {
            return;
        }
        GlyphmeshText first = texts[0];
        first.KillTweens();
        _words[0] = TitleCase(word);
        first.text = ScreenText.Shaped(_words[0]);
        first.color = new Color(colour.r / 255f, colour.g / 255f, colour.b / 255f, colour.a / 255f);
    }

    public GlyphmeshText? Find(string word)
    {
        int index = _words.FindIndex(entry => string.Equals(entry, word, StringComparison.OrdinalIgnoreCase));
        return index < 0 ? null : texts[index];
    }

    private string TitleCase(string word) => _culture.TextInfo.ToTitleCase(word.ToLower(_culture));
}
