namespace Hostbridge;

/// <summary>Copies between textures, plain or through a pass of a material's shader.</summary>
public static class Graphics
{
    private static readonly Material Plain = new(Shader.Find("UI/Default")!);

    /// <summary>Copies the source over the whole destination, scaled to its size.</summary>
    public static void Blit(Texture2D source, RenderTexture destination) => Blit(source, destination, Plain, 0);

    /// <summary>Draws the source into the destination through one pass of the material (pass −1: every pass in turn).</summary>
    public static void Blit(Texture2D source, RenderTexture destination, Material material, int pass = -1)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        ArgumentNullException.ThrowIfNull(material);
        destination.MarkDrawn();
        if (pass >= 0 || material.passCount == 1)
        {
            material.shader.Run(Math.Max(pass, 0), source, destination, material.color);
            return;
        }

        Texture2D from = source;
        for (int p = 0; p < material.passCount; p++)
        {
            material.shader.Run(p, from, destination, material.color);
            from = destination;
        }
    }
}
