namespace Talvonar.Tournaments;

/// <summary>The content ids of the packages downloaded into the content-delivery cache.</summary>
internal sealed class CachedResources
{
    public List<string> Resources = [];
}
