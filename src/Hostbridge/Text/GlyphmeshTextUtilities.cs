using Hostbridge.UI;

namespace Hostbridge.Glyphmesh;

/// <summary>Hit tests on laid-out text. A character's box spans its advance and its line's height.</summary>
public static class GlyphmeshTextUtilities
{
    /// <summary>
    /// The index of the link whose characters lie under a screen point, or -1. The camera is the one of
    /// the text's canvas, none for overlays.
    /// </summary>
    public static int FindIntersectingLink(GlyphmeshText text, Vector3 position, Camera? camera)
    {
        int character = FindIntersectingCharacter(text, position, camera);
        return character < 0 ? -1 : text.textInfo.characterInfo[character].linkIndex;
    }

    /// <summary>The index of the visible character under a screen point, or -1.</summary>
    public static int FindIntersectingCharacter(GlyphmeshText text, Vector3 position, Camera? camera)
    {
        if (!RectTransformMath.ScreenPointToLocalPointInRectangle(text.rectTransform, position, camera, out Vector2 local))
        {
            return -1;
        }

        GlyphmeshTextInfo info = text.textInfo;
        for (int i = 0; i < info.characterCount; i++)
        {
            GlyphmeshCharacterInfo c = info.characterInfo[i];
            GlyphmeshLineInfo line = info.lineInfo[c.lineNumber];
            if (c.isVisible && local.x >= c.origin && local.x < c.xAdvance
                && local.y >= line.baseline + line.descender && local.y < line.baseline + line.ascender)
            {
                return i;
            }
        }

        return -1;
    }
}
