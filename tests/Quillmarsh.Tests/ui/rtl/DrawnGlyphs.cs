using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Rendering;
using Hostbridge.UI;

namespace Quillmarsh.Tests.Ui.Rtl;

/// <summary>What a frame drew of texts and pictures, as the player sees it: glyph quads and their direction.</summary>
internal static class DrawnGlyphs
{
    /// <summary>The glyph quads drawn inside the text's on-screen bounds.</summary>
    public static List<Quad> Of(DrawList frame, GlyphmeshText text)
    {
        OnScreenItem item = frame.VisibleTexts().Single(t => t.Node == text.sceneObject);
        return QuadsOf(frame, c => c.Texture?.name.Contains(" glyphs ", StringComparison.Ordinal) == true).Where(q => item.Rect.Contains(q.Bounds.center)).ToList();
    }

    /// <summary>The quads of the image's picture drawn inside its on-screen bounds.</summary>
    public static List<Quad> PictureOf(DrawList frame, Image image)
    {
        OnScreenItem item = frame.VisibleImages().Single(t => t.Node == image.sceneObject);
        return QuadsOf(frame, c => c.Texture is not null && c.Texture == image.sprite?.texture).Where(q => item.Rect.Contains(q.Bounds.center)).ToList();
    }

    public static List<Quad> QuadsOf(DrawList frame, Func<DrawCommand, bool> which)
    {
        var quads = new List<Quad>();
        foreach (DrawCommand command in frame.Commands)
        {
            if (command.Kind == DrawKind.Quads && which(command))
            {
                quads.AddRange(frame.Quads.Slice(command.QuadStart, command.QuadCount).ToArray());
            }
        }

        return quads;
    }

    /// <summary>A quad shows its picture mirror-wise when its texture runs right to left on screen.</summary>
    public static bool IsMirrored(Quad quad) => (quad.P3.x - quad.P0.x) * (quad.Uv3.x - quad.Uv0.x) < 0f;

    /// <summary>Whether the top line of a wrapped shaped text holds the text's right end, where its reading starts.</summary>
    public static bool ReadsFromTheTop(GlyphmeshText text)
    {
        GlyphmeshTextInfo info = text.textInfo;
        return info.lineCount >= 2 && info.lineInfo[0].lastCharacterIndex >= LastVisible(info);
    }

    private static int LastVisible(GlyphmeshTextInfo info)
    {
        for (int i = info.characterCount - 1; i >= 0; i--)
        {
            if (info.characterInfo[i].isVisible)
            {
                return i;
            }
        }

        return -1;
    }
}
