namespace Hostbridge;

/// <summary>The kinds of asset a bundle's manifest names, as written in its "type" field.</summary>
internal static class BundleAssetKinds
{
    /// <summary>A PNG or JPEG file, loaded as a <see cref="Texture2D"/>.</summary>
    public const string Picture = "picture";

    /// <summary>A UTF-8 text, loaded as a <see cref="TextResource"/>.</summary>
    public const string Text = "text";

    /// <summary>Any bytes, loaded as a <see cref="TextResource"/> (its bytes).</summary>
    public const string Bytes = "bytes";

    /// <summary>A JSON settings record of a registered class.</summary>
    public const string Record = "record";

    /// <summary>A JSON font-set record of a registered class, whose font files lie beside it in the bundle.</summary>
    public const string FontSet = "fontset";

    internal static bool IsKnown(string kind) => kind is Picture or Text or Bytes or Record or FontSet;
}
