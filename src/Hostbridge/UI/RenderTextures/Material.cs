namespace Hostbridge;

/// <summary>
/// How something is drawn: a shader (its passes, for copies between textures), a tint colour and a
/// texture. Renderers that take a material multiply what they draw by its colour.
/// </summary>
public class Material : EngineObject
{
    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        this.shader = shader;
        name = shader.name;
    }

    /// <summary>A copy with its own colour, so changing one does not change the other.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        shader = source.shader;
        color = source.color;
        mainTexture = source.mainTexture;
        name = source.name;
    }

    public Shader shader { get; set; }

    public Color color { get; set; } = Color.white;

    public Texture2D? mainTexture { get; set; }

    public int passCount => shader.passCount;
}
