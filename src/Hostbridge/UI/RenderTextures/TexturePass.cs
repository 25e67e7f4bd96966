namespace Hostbridge;

/// <summary>One pass of a shader: draws the source over the whole destination, tinted.</summary>
internal delegate void TexturePass(Texture2D source, Texture2D destination, Color tint);
