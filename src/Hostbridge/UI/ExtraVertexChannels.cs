namespace Hostbridge.UI;

/// <summary>Extra vertex data a canvas would hand to shaders; kept so templates can copy it between canvases.</summary>
[Flags]
public enum ExtraVertexChannels
{
    None = 0,
    TexCoord1 = 1,
    TexCoord2 = 2,
    TexCoord3 = 4,
    Normal = 8,
    Tangent = 16,
}
