namespace Hostbridge;

/// <summary>
/// A program of numbered passes that turn one picture into another, run on the main processor. The
/// engine has two: "UI/Default", whose one pass copies tinted by the material's colour, and
/// "Hidden/SeparableBlur", whose pass 0 copies, pass 1 blurs across and pass 2 blurs down (a five-tap
/// binomial kernel each, so the two together are a 5 × 5 Gaussian).
/// </summary>
public sealed class Shader : EngineObject
{
    private static readonly Dictionary<string, Shader> BuiltIn = new(StringComparer.Ordinal)
    {
        ["UI/Default"] = new("UI/Default", TexturePasses.Copy),
        ["Hidden/SeparableBlur"] = new("Hidden/SeparableBlur", TexturePasses.Copy, TexturePasses.BlurAcross, TexturePasses.BlurDown),
    };

    private readonly TexturePass[] _passes;

    private Shader(string name, params TexturePass[] passes)
    {
        this.name = name;
        _passes = passes;
    }

    public int passCount => _passes.Length;

    /// <summary>The shader of that name, or none.</summary>
    public static Shader? Find(string name) => BuiltIn.GetValueOrDefault(name);

    /// <summary>Runs a pass (the nearest one when out of range); a texture drawn into itself is read from a copy.</summary>
    internal void Run(int pass, Texture2D source, Texture2D destination, Color tint)
    {
        if (ReferenceEquals(source, destination))
        {
            var copy = new Texture2D(source.width, source.height);
            copy.SetRawPixels(source.width, source.height, source.RawPixels);
            source = copy;
        }

        _passes[Math.Clamp(pass, 0, _passes.Length - 1)](source, destination, tint);
    }
}
