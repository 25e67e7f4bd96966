using Talvonar.Qoms;

namespace Talvonar.Localization;

public class TmpFontsControllerSetup
{
    /// <summary>The content-delivery client; until the real one is bound nothing is cached.</summary>
    public IResourcesProvider ResourcesProvider { get; set; } = new NotCachedResourcesProvider();
}
