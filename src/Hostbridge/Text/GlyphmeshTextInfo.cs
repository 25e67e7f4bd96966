namespace Hostbridge.Glyphmesh;

/// <summary>The result of laying a text out: its characters, lines and links. Arrays may be longer than the counts.</summary>
public sealed class GlyphmeshTextInfo
{
    public int characterCount;
    public int lineCount;
    public int linkCount;
    public int spaceCount;
    public GlyphmeshCharacterInfo[] characterInfo = Array.Empty<GlyphmeshCharacterInfo>();
    public GlyphmeshLineInfo[] lineInfo = Array.Empty<GlyphmeshLineInfo>();
    public GlyphmeshLinkInfo[] linkInfo = Array.Empty<GlyphmeshLinkInfo>();
}
