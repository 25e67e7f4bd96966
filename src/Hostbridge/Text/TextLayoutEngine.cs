/*
 * Turns the parsed characters in a TextLayout into advances, lines and final positions, writing
 * the results back into that same object. The steps build on each other: measuring yields advances
 * and heights, breaking turns those into line records, and placing turns the records into
 * coordinates after overflow has hidden or cut what does not fit. The class holds no state of its
 * own, so what passes between steps lives in the TextLayout, which can be laid out again. Its
 * arrays only grow, so the counts, not the array lengths, say which entries belong to the current
 * text.
 */
namespace Hostbridge.Glyphmesh;

/// <summary>
/// Lays out parsed text: advances from the font's metrics, greedy line breaking after spaces and hyphens
/// (a word wider than the line is split), baselines from each line's tallest and deepest characters,
/// overflow handling, and alignment. Coordinates are the text rectangle's local units with y up.
/// </summary>
internal static class TextLayoutEngine
{
    /// <summary>How much a thickened (not true bold) glyph widens, as a share of its size.</summary>
    public const float SyntheticBoldShare = 0.04f;

    private const int Ellipsis = 0x2026;

    /// <summary>
    /// Expects o.Parsed to be filled in already. The ellipsis fields other than HasEllipsis are not
    /// reset, so they mean something only while HasEllipsis is true.
    /// </summary>
    public static void Layout(in TextLayoutSettings s, TextLayout o)
    {
        ParsedText p = o.Parsed;
        int n = p.Count;
        GlyphmeshTextInfo info = o.Info;
        // Growing may replace the array, so it has to come before the steps that take local
        // references to it.
        Grow(ref info.characterInfo, n);
        Grow(ref o.Advances, n);
        o.FontSize = s.FontSize;
        // Later steps only ever set BrokeWord to true, and may not touch HasEllipsis, so values
        // from an earlier layout would survive without these resets.
        o.BrokeWord = false;
        o.HasEllipsis = false;
        info.characterCount = n;
        info.spaceCount = 0;
        Measure(s, o);
        BreakLines(s, o);
        Place(s, o);
        Links(o);
    }

    /// <summary>
    /// Fills one advance and one character record per parsed character. Line number, origin and
    /// corners are left for PlaceLine, which needs the finished lines.
    /// </summary>
    private static void Measure(in TextLayoutSettings s, TextLayout o)
    {
        ParsedText p = o.Parsed;
        GlyphmeshCharacterInfo[] chars = o.Info.characterInfo;
        for (int i = 0; i < p.Count; i++)
        {
            ref ParsedChar pc = ref p.Chars[i];
            // Clamped because a negative SizeAdd can exceed the scaled size: factor 0.5 at font
            // size 36 with -20 added gives -2, which becomes 0.
            float size = MathF.Max(0f, pc.SizeFactor * s.FontSize + pc.SizeAdd);
            TrueTypeFont face = pc.Face;
            float scale = size / face.UnitsPerEm;
            int cp = pc.Codepoint;
            float advance = 0f;
            // Line breaks and zero-width characters keep an advance of exactly 0, so they get no
            // character spacing either.
            if (cp != '\n' && !IsZeroWidth(cp))
            {
                // A tab is four times the face's space width wherever it stands; it does not move
                // to a tab stop.
                advance = cp == '\t' ? face.AdvanceWidth(face.GlyphIndex(' ')) * scale * 4f : face.AdvanceWidth(pc.Glyph) * scale;
                // Spacing is in hundredths of this character's own size: at size 36, a
                // CharacterSpacing of 10 adds 3.6, and synthetic boldness adds 36 * 0.04 = 1.44.
                advance += (pc.SyntheticBold ? size * SyntheticBoldShare : 0f) + s.CharacterSpacing * size / 100f;
                if (IsWhite(cp))
                {
                    advance += s.WordSpacing * size / 100f;
                    o.Info.spaceCount++;
                }
            }

            o.Advances[i] = advance;
            ByteColor color = s.BaseColor;
            if (pc.HasColor)
            {
                // A character's own colour replaces red, green and blue, but its alpha is capped
                // by the base colour, so fading the whole text fades coloured parts too: 255 over
                // a base of 128 gives 128.
                color = new ByteColor(pc.Color.r, pc.Color.g, pc.Color.b, Math.Min(pc.Color.a, s.BaseColor.a));
            }

            // Comes after the colour so that an explicit alpha wins over the alpha that came with
            // the colour.
            if (pc.HasAlpha)
            {
                color.a = Math.Min(pc.Alpha, s.BaseColor.a);
            }

            // The whole record is rewritten, which also restores isVisible for characters an
            // earlier layout hid. A code point above 0xFFFF does not fit a char and is reported as
            // U+FFFD, while its glyph and advance still come from the parsed character.
            chars[i] = new GlyphmeshCharacterInfo
            {
                character = cp <= 0xFFFF ? (char)cp : '\uFFFD',
                index = pc.Source,
                isVisible = cp != '\n' && !IsWhite(cp) && !IsZeroWidth(cp),
                pointSize = size,
                ascender = face.Ascender * scale,
                descender = face.Descender * scale,
                color = color,
                style = pc.Style,
                fontAsset = pc.Asset,
                linkIndex = pc.Link,
            };
        }
    }

    /// <summary>
    /// Every character ends up in one line, and a line break belongs to the line it ends. Empty
    /// text gives no lines at all.
    /// </summary>
    private static void BreakLines(in TextLayoutSettings s, TextLayout o)
    {
        int n = o.Parsed.Count;
        GlyphmeshTextInfo info = o.Info;
        info.lineCount = 0;
        int start = 0;
        while (start < n)
        {
            int paragraphEnd = ParagraphEnd(o, start);
            // Without wrapping, a right-to-left paragraph is a single line in either direction, so
            // LineEnd handles it too.
            if (s.Wrap && IsDisplayOrderRightToLeft(o, start, paragraphEnd))
            {
                BreakRightToLeft(s, o, start, paragraphEnd);
                start = paragraphEnd + 1;
                continue;
            }

            (int end, bool forced) = LineEnd(s, o, start);
            // The last line of the text counts as a paragraph end even without a line break, which
            // keeps justified alignment from stretching it.
            AddLine(o, start, end, forced || end == n - 1, s);
            start = end + 1;
        }

        // A final line break opens an empty line below it. For "a\n", n is 2 and the added line
        // has first 2 and last 1, giving a character count of 0.
        if (n > 0 && o.Parsed.Chars[n - 1].Codepoint == '\n')
        {
            AddLine(o, n, n - 1, true, s);
        }
    }

    /// <summary>
    /// Gives the index of the next line break, or of the last character if there is none. The start
    /// must be below the character count.
    /// </summary>
    private static int ParagraphEnd(TextLayout o, int start)
    {
        int n = o.Parsed.Count;
        int end = start;
        while (end < n - 1 && o.Parsed.Chars[end].Codepoint != '\n')
        {
            end++;
        }

        return end;
    }

    /// <summary>
    /// Text in Arabic presentation forms has been shaped into display order, so its reading starts at the
    /// right end of the paragraph.
    /// </summary>
    private static bool IsDisplayOrderRightToLeft(TextLayout o, int first, int last)
    {
        for (int i = first; i <= last; i++)
        {
            // One such character is enough to treat the paragraph as right-to-left; ordinary
            // Arabic letters outside these ranges do not count. The second range stops before
            // 0xFEFF, which is a zero-width character here.
            if (o.Parsed.Chars[i].Codepoint is (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Breaks a display-order right-to-left paragraph from its right end, so the first line read (the top
    /// one) is the fullest and the sentence reads down the lines. The space a line breaks at stays at the
    /// right end of the line below, where it adds no width.
    /// </summary>
    private static void BreakRightToLeft(in TextLayoutSettings s, TextLayout o, int first, int last)
    {
        ParsedChar[] chars = o.Parsed.Chars;
        float width = s.Area.width;
        // Lines are added top first while their character indexes run downwards, so within such a
        // paragraph a higher line number means lower indexes.
        int end = last;
        while (true)
        {
            float x = 0f;
            // Stands if the scan reaches the paragraph's left end without overflowing, and then
            // marks the last line.
            int lineStart = first;
            int lastBreak = -1;
            bool seenVisible = false;
            for (int i = end; i >= first; i--)
            {
                int cp = chars[i].Codepoint;
                bool white = IsWhite(cp) || IsZeroWidth(cp) || cp == '\n';
                // Requiring a visible character first puts at least one on each line, so the outer
                // loop moves on even when the width is zero.
                if (seenVisible && !white && x + o.Advances[i] > width + 0.001f)
                {
                    // With five advances of 10 for "AB CD" and a width of 35, the scan counts D, C
                    // and the space (30) and overflows at B. The top line becomes "CD", and the
                    // space goes to the right end of the line below.
                    if (lastBreak > i)
                    {
                        lineStart = lastBreak + 1;
                    }
                    else
                    {
                        o.BrokeWord = true;
                        lineStart = i + 1;
                    }

                    break;
                }

                // Spaces before the first visible character are no break points, since breaking
                // there would leave a line with nothing to see.
                if (seenVisible && IsBreakAfter(cp))
                {
                    lastBreak = i;
                }

                // Spaces at the right end of a line add no width, as at the end of a left-to-right one.
                if (!white || seenVisible)
                {
                    x += o.Advances[i];
                }

                seenVisible |= !white;
            }

            // Only the line reaching the paragraph's left end is its last in reading order, so
            // only that one is marked as ending it.
            AddLine(o, lineStart, end, lineStart == first, s);
            if (lineStart == first)
            {
                return;
            }

            end = lineStart - 1;
        }
    }

    /// <summary>
    /// Returns the inclusive index of the line's last character, and whether a line break ended it.
    /// The index is at least start, which BreakLines relies on to advance.
    /// </summary>
    private static (int End, bool Forced) LineEnd(in TextLayoutSettings s, TextLayout o, int start)
    {
        ParsedChar[] chars = o.Parsed.Chars;
        int n = o.Parsed.Count;
        float width = s.Area.width, x = 0f;
        int lastBreak = -1;
        for (int i = start; i < n; i++)
        {
            int cp = chars[i].Codepoint;
            if (cp == '\n')
            {
                return (i, true);
            }

            float advance = o.Advances[i];
            // White and zero-width characters may run past the edge without causing a break,
            // because AddLine leaves trailing ones out of the width. The first character is
            // accepted whatever its width, so a line cannot be empty.
            if (s.Wrap && i > start && !IsWhite(cp) && !IsZeroWidth(cp) && x + advance > width + 0.001f)
            {
                // With advances of 10 and a width of 35, "ab cd" overflows at c and ends at the
                // space, index 2, so the next line starts with c.
                if (lastBreak >= start)
                {
                    return (lastBreak, false);
                }

                // No break point on this line, so the word is split before the character that
                // overflowed. The flag makes Fits report false even if the height is fine.
                o.BrokeWord = true;
                return (i - 1, false);
            }

            x += advance;
            if (IsBreakAfter(cp))
            {
                lastBreak = i;
            }
        }

        return (n - 1, false);
    }

    /// <summary>
    /// Records a line over an inclusive index range; last may be first - 1 for an empty line.
    /// </summary>
    private static void AddLine(TextLayout o, int first, int last, bool endsParagraph, in TextLayoutSettings s)
    {
        GlyphmeshTextInfo info = o.Info;
        Grow(ref info.lineInfo, info.lineCount + 1);
        Grow(ref o.EndsParagraph, info.lineCount + 1);
        float ascender = float.MinValue, descender = float.MaxValue, width = 0f, pen = 0f;
        int visible = 0;
        for (int i = first; i <= last; i++)
        {
            GlyphmeshCharacterInfo c = info.characterInfo[i];
            ascender = MathF.Max(ascender, c.ascender);
            descender = MathF.Min(descender, c.descender);
            pen += o.Advances[i];
            // Width stops at the last visible character: two letters and a trailing space of 10
            // each give 20, while a space between letters does count.
            if (c.isVisible)
            {
                visible++;
                width = pen;
            }
        }

        // With no characters to measure, the extremes above would still hold their starting
        // values, so the font's own line metrics at the base size stand in.
        if (last < first)
        {
            GlyphmeshFaceInfo face = s.Font.faceInfo;
            ascender = face.ascentLine * s.FontSize;
            descender = face.descentLine * s.FontSize;
        }

        o.EndsParagraph[info.lineCount] = endsParagraph;
        info.lineInfo[info.lineCount++] = new GlyphmeshLineInfo
        {
            firstCharacterIndex = first,
            lastCharacterIndex = last,
            characterCount = last - first + 1,
            visibleCharacterCount = visible,
            ascender = ascender,
            descender = descender,
            lineHeight = ascender - descender,
            width = width,
        };
    }

    /// <summary>
    /// Works in two passes. Baselines are first measured from the text's top at 0, hence negative,
    /// because overflow and vertical alignment need the total height; only then are they moved into
    /// the rectangle.
    /// </summary>
    private static void Place(in TextLayoutSettings s, TextLayout o)
    {
        GlyphmeshTextInfo info = o.Info;
        float gap = s.Font.faceInfo.lineGap * s.FontSize, spacing = s.LineSpacing * s.FontSize / 100f;
        float baseline = 0f, widest = 0f;
        for (int k = 0; k < info.lineCount; k++)
        {
            ref GlyphmeshLineInfo line = ref info.lineInfo[k];
            if (k == 0)
            {
                baseline = -line.ascender;
            }
            else
            {
                GlyphmeshLineInfo above = info.lineInfo[k - 1];
                // The height scale applies to the natural distance only, not to line or paragraph
                // spacing. With ascender 30, descender -10, gap 2 and scale 1, baselines fall at
                // -30 and -72, and the text height is 82.
                baseline += (above.descender - line.ascender - gap) * s.LineHeightScale - spacing
                    - (o.EndsParagraph[k - 1] ? s.ParagraphSpacing * s.FontSize / 100f : 0f);
            }

            line.baseline = baseline;
            widest = MathF.Max(widest, line.width);
        }

        o.TextWidth = widest;
        o.TextHeight = info.lineCount == 0 ? 0f : -(baseline + info.lineInfo[info.lineCount - 1].descender);
        // Width counts only without wrapping, since wrapped lines have already been broken to fit.
        o.Overflowing = o.TextHeight > s.Area.height + 0.01f || (!s.Wrap && widest > s.Area.width + 0.01f);
        // Must run while baselines are still relative to the text's top, and before PlaceLine,
        // which uses the visibility and line width it changes.
        ApplyOverflow(s, o);

        float height = s.Area.height, top = s.Area.yMax, left = s.Area.xMin;
        float dy = VerticalOffset(s, o, height);
        for (int k = 0; k < info.lineCount; k++)
        {
            ref GlyphmeshLineInfo line = ref info.lineInfo[k];
            line.baseline = top - dy + line.baseline;
            PlaceLine(s, o, k, ref line, left);
        }

        // Read after the loop because PlaceLine is what sets the character's line number and the
        // line's final baseline is known only then.
        if (o.HasEllipsis)
        {
            o.EllipsisBaseline = info.lineInfo[info.characterInfo[o.EllipsisOf].lineNumber].baseline;
        }
    }

    /// <summary>
    /// Returns how far the text moves down from the rectangle's top. The value is negative when
    /// middle- or bottom-aligned text is taller than the rectangle, which pushes it above the top.
    /// </summary>
    private static float VerticalOffset(in TextLayoutSettings s, TextLayout o, float height)
    {
        GlyphmeshTextInfo info = o.Info;
        if (info.lineCount == 0)
        {
            return 0f;
        }

        switch (s.Vertical)
        {
            case VerticalTextAlignment.Middle:
                return (height - o.TextHeight) / 2f;
            case VerticalTextAlignment.Bottom:
                return height - o.TextHeight;
            case VerticalTextAlignment.Baseline:
                // Puts the first baseline at mid-height: with height 100 and a relative baseline
                // of -30 the offset is 20, so the line lands 50 below the top.
                return height / 2f + info.lineInfo[0].baseline;
            case VerticalTextAlignment.Capline:
                float cap = info.lineInfo[0].baseline + s.Font.faceInfo.capLine * s.FontSize;
                // Centres the span from the first line's capital height to the last line's
                // baseline.
                return height / 2f + (cap + info.lineInfo[info.lineCount - 1].baseline) / 2f;
            case VerticalTextAlignment.Geometry:
                (float lowest, float highest) = GlyphExtent(o);
                return height / 2f + (lowest + highest) / 2f;
            default:
                return 0f;
        }
    }

    // The drawn glyphs' vertical extent, relative to the top of the text.
    private static (float Lowest, float Highest) GlyphExtent(TextLayout o)
    {
        GlyphmeshTextInfo info = o.Info;
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int k = 0; k < info.lineCount; k++)
        {
            GlyphmeshLineInfo line = info.lineInfo[k];
            for (int i = line.firstCharacterIndex; i <= line.lastCharacterIndex; i++)
            {
                ParsedChar pc = o.Parsed.Chars[i];
                if (info.characterInfo[i].isVisible && pc.Face.GlyphBounds(pc.Glyph, out Rect b))
                {
                    float scale = info.characterInfo[i].pointSize / pc.Face.UnitsPerEm;
                    lowest = MathF.Min(lowest, line.baseline + b.yMin * scale);
                    highest = MathF.Max(highest, line.baseline + b.yMax * scale);
                }
            }
        }

        // If no visible glyph has bounds, the extent is the whole text block, which makes Geometry
        // give the same offset as Middle.
        return lowest > highest ? (-o.TextHeight, 0f) : (lowest, highest);
    }

    private static void PlaceLine(in TextLayoutSettings s, TextLayout o, int k, ref GlyphmeshLineInfo line, float left)
    {
        GlyphmeshTextInfo info = o.Info;
        // Negative when the line is wider than the area: centred text then sticks out on both
        // sides and right-aligned text on the left.
        float extra = s.Area.width - line.width;
        float dx = 0f, perSpace = 0f;
        switch (s.Horizontal)
        {
            case HorizontalTextAlignment.Center or HorizontalTextAlignment.Geometry:
                dx = extra / 2f;
                break;
            case HorizontalTextAlignment.Right:
                dx = extra;
                break;
            case HorizontalTextAlignment.Justified or HorizontalTextAlignment.Flush
                when extra > 0f && (s.Horizontal == HorizontalTextAlignment.Flush || !o.EndsParagraph[k]):
                int spaces = InnerSpaces(o, line);
                // An extra of 30 over three inner spaces widens each by 10. A line with no inner
                // space stays at the left edge.
                perSpace = spaces > 0 ? extra / spaces : 0f;
                break;
        }

        float pen = left + dx;
        int lastVisible = LastVisible(o, line);
        for (int i = line.firstCharacterIndex; i <= line.lastCharacterIndex; i++)
        {
            ref GlyphmeshCharacterInfo c = ref info.characterInfo[i];
            ParsedChar pc = o.Parsed.Chars[i];
            // Must select the same spaces as InnerSpaces, or the stretched line would not end at
            // the right edge. Trailing spaces are left alone.
            float advance = o.Advances[i] + (IsWhite(pc.Codepoint) && i < lastVisible ? perSpace : 0f);
            c.lineNumber = k;
            c.origin = pen;
            c.baseLine = line.baseline;
            c.xAdvance = pen + advance;
            float scale = c.pointSize / pc.Face.UnitsPerEm;
            // Visible glyphs get the box of their outline, scaled from font units; other
            // characters get a box from their advance, ascender and descender.
            if (c.isVisible && pc.Face.GlyphBounds(pc.Glyph, out Rect b))
            {
                c.bottomLeft = new Vector3(pen + b.xMin * scale, line.baseline + b.yMin * scale);
                c.topRight = new Vector3(pen + b.xMax * scale, line.baseline + b.yMax * scale);
            }
            else
            {
                c.bottomLeft = new Vector3(pen, line.baseline + c.descender);
                c.topRight = new Vector3(pen + advance, line.baseline + c.ascender);
            }

            // The mark must not be first on the line, because the character at i - 1 has to be on
            // this line and already placed.
            if (c.isVisible && advance == 0f && i > line.firstCharacterIndex && IsMark(pc.Codepoint))
            {
                CentreOverPrevious(info, i);
            }

            pen += advance;
            if (o.HasEllipsis && i == o.EllipsisOf)
            {
                o.EllipsisOrigin = pen;
            }
        }
    }

    /// <summary>
    /// Code points above 0xFFFF are ruled out before the cast, which would otherwise cut them down
    /// to an unrelated character.
    /// </summary>
    private static bool IsMark(int cp) =>
        cp <= 0xFFFF && char.GetUnicodeCategory((char)cp) == System.Globalization.UnicodeCategory.NonSpacingMark;

    // Without mark positioning from the font, a vowel mark is centred over the letter drawn before it.
    private static void CentreOverPrevious(GlyphmeshTextInfo info, int i)
    {
        ref GlyphmeshCharacterInfo mark = ref info.characterInfo[i];
        GlyphmeshCharacterInfo letter = info.characterInfo[i - 1];
        if (!letter.isVisible)
        {
            return;
        }

        // A letter from 10 to 20 and a mark from 20 to 24 have centres 15 and 22, so the mark
        // moves by -7. The caller's pen is untouched, so following characters stay where they
        // were.
        float shift = ((letter.bottomLeft.x + letter.topRight.x) / 2f) - ((mark.bottomLeft.x + mark.topRight.x) / 2f);
        mark.origin += shift;
        mark.xAdvance += shift;
        mark.bottomLeft.x += shift;
        mark.topRight.x += shift;
    }

    // Lines that do not fit are hidden (truncate and ellipsis); with an ellipsis the last shown line, or every
    // line too wide when nothing wraps, is cut so that "…" fits after it.
    private static void ApplyOverflow(in TextLayoutSettings s, TextLayout o)
    {
        if (s.Overflow is not (TextOverflow.Ellipsis or TextOverflow.Truncate) || !o.Overflowing)
        {
            return;
        }

        GlyphmeshTextInfo info = o.Info;
        int keep = info.lineCount;
        if (o.TextHeight > s.Area.height + 0.01f)
        {
            // The first line is kept even if it is taller than the rectangle, so height alone does
            // not hide the whole text.
            keep = 1;
            while (keep < info.lineCount && -(info.lineInfo[keep].baseline + info.lineInfo[keep].descender) <= s.Area.height + 0.01f)
            {
                keep++;
            }

            for (int k = keep; k < info.lineCount; k++)
            {
                Hide(info, info.lineInfo[k].firstCharacterIndex, info.lineInfo[k].lastCharacterIndex);
            }
        }

        if (s.Overflow != TextOverflow.Ellipsis)
        {
            return;
        }

        // When lines were hidden for height, the last one still shown is cut, even if it would fit
        // by itself, to signal that text is missing.
        int cut = keep < info.lineCount ? keep - 1 : -1;
        if (cut < 0 && !s.Wrap)
        {
            // Stops at the first line that is too wide, and only that one is cut; the layout holds
            // a single ellipsis position.
            for (int k = 0; k < info.lineCount && cut < 0; k++)
            {
                cut = info.lineInfo[k].width > s.Area.width + 0.01f ? k : -1;
            }
        }

        if (cut >= 0)
        {
            CutWithEllipsis(s, o, ref info.lineInfo[cut]);
        }
    }

    /// <summary>
    /// Shortens one line and reserves room for "…" in its width, so that alignment treats both as
    /// one line.
    /// </summary>
    private static void CutWithEllipsis(in TextLayoutSettings s, TextLayout o, ref GlyphmeshLineInfo line)
    {
        GlyphmeshTextInfo info = o.Info;
        // The ellipsis takes face and size from the line's last visible character, or from its
        // first if none is visible. An empty line after a final line break has neither, and
        // returns uncut.
        int styleOf = Math.Max(line.firstCharacterIndex, LastVisible(o, line));
        if (styleOf >= o.Parsed.Count)
        {
            return;
        }

        ParsedChar pc = o.Parsed.Chars[styleOf];
        int glyph = pc.Face.GlyphIndex(Ellipsis);
        float ellipsis = pc.Face.AdvanceWidth(glyph) * info.characterInfo[styleOf].pointSize / pc.Face.UnitsPerEm;
        float pen = 0f, kept = 0f;
        int lastKept = line.firstCharacterIndex - 1;
        for (int i = line.firstCharacterIndex; i <= line.lastCharacterIndex; i++)
        {
            // With width 50, an ellipsis of 10 and advances of 15, two characters fit (15 + 15 +
            // 10 = 40), but a third would need 55.
            if (pen + o.Advances[i] + ellipsis > s.Area.width + 0.001f)
            {
                break;
            }

            pen += o.Advances[i];
            // Only visible characters move the cut, so spaces before it are dropped and "…"
            // directly follows a letter.
            if (info.characterInfo[i].isVisible)
            {
                lastKept = i;
                kept = pen;
            }
        }

        Hide(info, lastKept + 1, line.lastCharacterIndex);
        // If not even one visible character fits beside it, the ellipsis is left out and the line
        // is hidden entirely.
        o.HasEllipsis = lastKept >= line.firstCharacterIndex;
        o.EllipsisOf = lastKept;
        o.EllipsisGlyph = glyph;
        line.width = kept + ellipsis;
    }

    /// <summary>
    /// Clears visibility only; advances and line records stay, so character indexes keep their
    /// meaning. An empty range does nothing.
    /// </summary>
    private static void Hide(GlyphmeshTextInfo info, int first, int last)
    {
        for (int i = first; i <= last; i++)
        {
            info.characterInfo[i].isVisible = false;
        }
    }

    private static int InnerSpaces(TextLayout o, in GlyphmeshLineInfo line)
    {
        int last = LastVisible(o, line), spaces = 0;
        for (int i = line.firstCharacterIndex; i < last; i++)
        {
            spaces += IsWhite(o.Parsed.Chars[i].Codepoint) ? 1 : 0;
        }

        return spaces;
    }

    /// <summary>
    /// Returns the index before the line's first when nothing is visible, so loops bounded by it do
    /// not run. Characters hidden by overflow do not count.
    /// </summary>
    private static int LastVisible(TextLayout o, in GlyphmeshLineInfo line)
    {
        for (int i = line.lastCharacterIndex; i >= line.firstCharacterIndex; i--)
        {
            if (o.Info.characterInfo[i].isVisible)
            {
                return i;
            }
        }

        return line.firstCharacterIndex - 1;
    }

    /// <summary>
    /// Each character's Link is an index into LinkIds. A link without characters keeps first index
    /// -1 and length 0.
    /// </summary>
    private static void Links(TextLayout o)
    {
        GlyphmeshTextInfo info = o.Info;
        int count = o.Parsed.LinkIds.Count;
        Grow(ref info.linkInfo, count);
        info.linkCount = count;
        for (int l = 0; l < count; l++)
        {
            info.linkInfo[l] = new GlyphmeshLinkInfo { linkId = o.Parsed.LinkIds[l], linkTextfirstCharacterIndex = -1 };
        }

        for (int i = 0; i < o.Parsed.Count; i++)
        {
            int l = o.Parsed.Chars[i].Link;
            if (l >= 0)
            {
                ref GlyphmeshLinkInfo link = ref info.linkInfo[l];
                if (link.linkTextfirstCharacterIndex < 0)
                {
                    link.linkTextfirstCharacterIndex = i;
                }

                // Grows with each character found, so the last one decides: a link over characters
                // 4 to 8 gets first index 4 and length 5.
                link.linkTextLength = i - link.linkTextfirstCharacterIndex + 1;
            }
        }
    }

    // Lines may break after these; a no-break space and a figure space hold words together.
    private static bool IsBreakAfter(int cp) =>
        cp is ' ' or '\t' or 0x3000 or 0x200B or '-' or 0x2010 or (>= 0x2000 and <= 0x200A and not 0x2007);

    /// <summary>
    /// Includes the no-break space and figure space, which are stretched and trimmed like other
    /// spaces although IsBreakAfter allows no break at them.
    /// </summary>
    internal static bool IsWhite(int cp) => cp is ' ' or '\t' or 0x00A0 or 0x3000 or (>= 0x2000 and <= 0x200A);

    /// <summary>
    /// Covers control characters such as the carriage return, so "\r\n" takes no extra width. The
    /// zero-width space 0x200B is included, yet lines may still break after it.
    /// </summary>
    internal static bool IsZeroWidth(int cp) => cp is (>= 0x200B and <= 0x200F) or 0x2060 or 0xFEFF or (< 0x20 and not '\t' and not '\n');

    /// <summary>
    /// At least doubles the array when it is too short, so repeated one-line additions copy rarely:
    /// 17 needed from 16 gives 32. Existing entries are kept.
    /// </summary>
    private static void Grow<T>(ref T[] array, int n)
    {
        if (array.Length < n)
        {
            Array.Resize(ref array, Math.Max(n, array.Length * 2));
        }
    }
}
