using Hostbridge;

namespace Talvonar.Pool;

internal static class PoolChildren
{
    /// <summary>Every T below the parent, inactive ones too, in tree order; the parent's own excluded.</summary>
    public static T[] Under<T>(Transform parent)
        where T : Component =>
        parent.GetAllInChildren<T>(true).Where(c => !ReferenceEquals(c.sceneObject, parent.sceneObject)).ToArray();
}
