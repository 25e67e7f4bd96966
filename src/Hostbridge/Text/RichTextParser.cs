/*
 * Turns marked-up text into a flat list of styled characters in one pass over the string. Parse
 * holds the running colour, alpha, size, style depths and link; TryTag cuts out a possible tag at
 * a '<' and the switch lets it change that state. Characters go through AddChar, which stores the
 * current state with them and picks font face and glyph. Results and reusable stacks live in the
 * ParsedText the caller passes in, which Parse clears first, so the parser itself keeps nothing
 * between calls.
 */
using System.Globalization;
using System.Text;

namespace Hostbridge.Glyphmesh;

/// <summary>
/// Reads the markup of a text: colour (hex or by name), alpha, size (absolute, relative, percent or em),
/// bold, italic, underline, strike-through, links and line breaks. A tag that is not understood stays as
/// text, so bad markup never loses characters. The two-character escape "\n" also breaks the line.
/// </summary>
internal static class RichTextParser
{
    /// <summary>
    /// Counts from just after the '&lt;' and includes the '&gt;', so a tag body has at most 127
    /// characters. It also keeps a stray '&lt;' from scanning a long text to its end.
    /// </summary>
    private const int MaxTagLength = 128;

    private static readonly Dictionary<string, ByteColor> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new(0, 0, 0, 255),
        ["white"] = new(255, 255, 255, 255),
        ["red"] = new(255, 0, 0, 255),
        ["green"] = new(0, 255, 0, 255),
        ["blue"] = new(0, 0, 255, 255),
        ["yellow"] = new(255, 255, 0, 255),
        ["orange"] = new(255, 128, 0, 255),
        ["purple"] = new(160, 32, 240, 255),
        ["grey"] = new(128, 128, 128, 255),
        ["gray"] = new(128, 128, 128, 255),
        ["lightblue"] = new(173, 216, 230, 255),
    };

    /// <summary>
    /// Source is the index in the given text where a character began, which differs from its index
    /// in the result once tags or escapes occur: in "&lt;b&gt;x" the x is character 0 with Source
    /// 3. Link is an index into LinkIds, or -1 outside links.
    /// </summary>
    public static void Parse(string text, bool richText, GlyphmeshFontAsset font, TextStyles baseStyle, ParsedText into)
    {
        into.Clear();
        Stack<ByteColor?> colors = into.Colors;
        Stack<(float Factor, float Add)> sizes = into.Sizes;
        (float Factor, float Add) size = (1f, 0f);
        // Null means no tag is in force, which is not the same as a tagged white; AddChar passes
        // the difference on in HasColor.
        ByteColor? color = null;
        byte? alpha = null;
        TextStyles style = baseStyle;
        // Depths rather than flags, so nested tags need as many closings: in "<b><b>x</b>y</b>"
        // the y is still bold. Surplus closing tags stop at zero and cannot cancel a later opening
        // one.
        int bold = 0, italic = 0, underline = 0, strike = 0;
        int link = -1;
        StringBuilder plain = into.PlainBuilder;
        Span<char> units = stackalloc char[2];

        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '<' && richText && TryTag(text, i, out int end, out string name, out string? value, out bool closing))
            {
                bool known = true;
                switch (name)
                {
                    // Restores what the matching opening tag pushed: in
                    // "<color=red>a<color=blue>b</color>c" the c is red again. With nothing on the
                    // stack the colour goes back to none.
                    case "color" when closing:
                        color = colors.Count > 0 ? colors.Pop() : null;
                        break;
                    case "color" when TryColor(value, out ByteColor parsed):
                        colors.Push(color);
                        color = parsed;
                        break;
                    // Kept apart from the colour stack, so it survives a closing colour tag and
                    // lasts until the next alpha tag or the end of the text.
                    case "alpha" when !closing && TryHexByte(value, out byte a):
                        alpha = a;
                        break;
                    case "size" when closing:
                        size = sizes.Count > 0 ? sizes.Pop() : (1f, 0f);
                        break;
                    // A value that does not parse fails this guard and reaches the default case,
                    // so "<size=big>" is shown as written.
                    case "size" when TrySize(value, out (float, float) parsedSize):
                        sizes.Push(size);
                        size = parsedSize;
                        break;
                    case "b":
                        bold = Math.Max(0, bold + (closing ? -1 : 1));
                        break;
                    case "i":
                        italic = Math.Max(0, italic + (closing ? -1 : 1));
                        break;
                    case "u":
                        underline = Math.Max(0, underline + (closing ? -1 : 1));
                        break;
                    case "s":
                        strike = Math.Max(0, strike + (closing ? -1 : 1));
                        break;
                    case "link" when closing:
                        link = -1;
                        break;
                    case "link" when value is not null:
                        into.LinkIds.Add(value);
                        link = into.LinkIds.Count - 1;
                        break;
                    case "br" when !closing:
                        AddChar(into, '\n', i, size, color, alpha, Style(style, bold, italic, underline, strike), link, font);
                        plain.Append('\n');
                        break;
                    default:
                        known = false;
                        break;
                }

                if (known)
                {
                    // The loop's own increment then steps past the '>'.
                    i = end;
                    continue;
                }
            }

            int codepoint = c;
            int source = i;
            // Holds with markup switched off too. Two units become one character, whose Source
            // stays at the backslash.
            if (c == '\\' && i + 1 < text.Length && text[i + 1] == 'n')
            {
                codepoint = '\n';
                i++;
            }
            else if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(c, text[i + 1]);
                i++;
            }
            else if (c == '\r')
            {
                // Dropped without a character, so "\r\n" gives one line break.
                continue;
            }

            TextStyles current = Style(style, bold, italic, underline, strike);
            // The cast to char would cut off higher code points, so those keep their case. Upper
            // case wins when both flags are set.
            if ((current & TextStyles.UpperCase) != 0 && codepoint < 0x10000)
            {
                codepoint = char.ToUpperInvariant((char)codepoint);
            }
            else if ((current & TextStyles.LowerCase) != 0 && codepoint < 0x10000)
            {
                codepoint = char.ToLowerInvariant((char)codepoint);
            }

            AddChar(into, codepoint, source, size, color, alpha, current, link, font);
            // Rune throws on a lone surrogate, so the plain text gets U+FFFD in its place while
            // the stored Codepoint keeps the raw value.
            plain.Append(units[..new Rune(codepoint is >= 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF) ? codepoint : 0xFFFD).EncodeToUtf16(units)]);
        }

        // A text without markup is its own plain form: a clock changing each second makes no copy of it.
        into.Plain = plain.Equals(text.AsSpan()) ? text : plain.ToString();
    }

    /// <summary>
    /// Tags can only add to the base style: a text set bold stays bold after a closing tag.
    /// </summary>
    private static TextStyles Style(TextStyles baseStyle, int bold, int italic, int underline, int strike) =>
        baseStyle
        | (bold > 0 ? TextStyles.Bold : 0)
        | (italic > 0 ? TextStyles.Italic : 0)
        | (underline > 0 ? TextStyles.Underline : 0)
        | (strike > 0 ? TextStyles.Strikethrough : 0);

    private static void AddChar(ParsedText into, int codepoint, int source, (float Factor, float Add) size, ByteColor? color, byte? alpha, TextStyles style, int link, GlyphmeshFontAsset font)
    {
        // The reference points into the Chars array. Another Add may replace that array, so the
        // entry has to be filled before the next one is added.
        ref ParsedChar p = ref into.Add();
        p.Codepoint = codepoint;
        p.Source = source;
        p.SizeFactor = size.Factor;
        p.SizeAdd = size.Add;
        p.HasColor = color is not null;
        p.Color = color ?? new ByteColor(255, 255, 255, 255);
        p.HasAlpha = alpha is not null;
        p.Alpha = alpha ?? 255;
        p.Style = style;
        p.Link = link;
        // The text's font and its fallbacks come first, then the global list. The font itself is
        // the last resort, so Asset is set even for a character no font has.
        GlyphmeshFontAsset asset = font.Resolve(codepoint) ?? GlobalFallback(codepoint) ?? font;
        p.Asset = asset;
        TrueTypeFont face = asset.Font;
        if ((style & TextStyles.Bold) != 0)
        {
            if (asset.boldFontAsset is { } boldAsset && boldAsset.Font.HasGlyph(codepoint))
            {
                face = boldAsset.Font;
            }
            else
            {
                // The regular face stays, and TextBlock.AddGlyph thickens the glyph by drawing it
                // twice with a small shift.
                p.SyntheticBold = true;
            }
        }

        p.Face = face;
        p.Glyph = face.GlyphIndex(codepoint);
    }

    private static GlyphmeshFontAsset? GlobalFallback(int codepoint)
    {
        foreach (GlyphmeshFontAsset fallback in GlyphmeshSettings.fallbackFontAssets)
        {
            if (fallback.Resolve(codepoint) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    // A tag is "<name>", "<name=value>", "<name=\"value\">", "</name>" or "<#RRGGBB>" (a colour).
    private static bool TryTag(string text, int start, out int end, out string name, out string? value, out bool closing)
    {
        name = "";
        value = null;
        closing = false;
        end = text.IndexOf('>', start + 1, Math.Min(MaxTagLength, text.Length - start - 1));
        if (end < 0)
        {
            return false;
        }

        string body = text.Substring(start + 1, end - start - 1);
        if (body.StartsWith('/'))
        {
            closing = true;
            body = body[1..];
        }

        if (body.StartsWith('#') && !closing)
        {
            name = "color";
            value = body;
            return true;
        }

        int eq = body.IndexOf('=');
        name = (eq < 0 ? body : body[..eq]).ToLowerInvariant();
        if (eq >= 0)
        {
            value = body[(eq + 1)..].Trim().Trim('"', '\'');
        }

        // The letters-only rule keeps ordinary comparisons as text: "1 <2 and 3> 2" yields the
        // name "2 and 3" and is refused.
        return name.Length > 0 && name.All(char.IsLetter);
    }

    private static bool TryColor(string? value, out ByteColor color)
    {
        color = default;
        if (string.IsNullOrEmpty(value))
        {
            return false;
        }

        if (value[0] != '#')
        {
            return Named.TryGetValue(value, out color);
        }

        string hex = value[1..];
        if (hex.Length is 3 or 4)
        {
            hex = string.Concat(hex.Select(ch => new string(ch, 2)));
        }

        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
        {
            return false;
        }

        // Shorthand digits were doubled above, so "#F80" arrives as FF8800 and gives 255, 136, 0.
        // With eight digits the opacity is the last pair, which moves the other shifts up by eight
        // bits.
        color = hex.Length == 6
            ? new ByteColor((byte)(v >> 16), (byte)(v >> 8), (byte)v, 255)
            : new ByteColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    private static bool TryHexByte(string? value, out byte b)
    {
        b = 0;
        // Takes exactly two digits after the '#': "#80" gives 128.
        return value is { Length: 3 } && value[0] == '#'
            && byte.TryParse(value.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out b);
    }

    // "24" absolute, "+4"/"-4" relative, "50%" and "1.5em" as factors of the text's size.
    private static bool TrySize(string? value, out (float Factor, float Add) size)
    {
        size = (1f, 0f);
        if (string.IsNullOrEmpty(value))
        {
            return false;
        }

        bool percent = value.EndsWith('%'), em = value.EndsWith("em", StringComparison.OrdinalIgnoreCase);
        string number = percent ? value[..^1] : em ? value[..^2] : value;
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || float.IsNaN(v) || float.IsInfinity(v))
        {
            return false;
        }

        // For a text of size 24, "50%" gives (0.5, 0) and size 12, "+4" gives (1, 4) and 28, "30"
        // gives (0, 30) and 30. The base is the text's size and not the enclosing tag's, so 50%
        // inside 50% is still 12.
        if (percent)
        {
            size = (MathF.Max(0f, v / 100f), 0f);
        }
        else if (em)
        {
            size = (MathF.Max(0f, v), 0f);
        }
        else if (number[0] is '+' or '-')
        {
            size = (1f, v);
        }
        else
        {
            size = (0f, MathF.Max(0f, v));
        }

        return true;
    }
}
