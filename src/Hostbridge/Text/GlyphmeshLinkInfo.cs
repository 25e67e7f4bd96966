namespace Hostbridge.Glyphmesh;

/// <summary>A run marked with a link tag.</summary>
public struct GlyphmeshLinkInfo
{
    public string linkId;

    /// <summary>First character of the run, as an index into the character list.</summary>
    public int linkTextfirstCharacterIndex;
    public int linkTextLength;

    public readonly string GetLinkID() => linkId;
}
