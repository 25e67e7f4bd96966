using Hostbridge;

namespace Talvonar.Core.AssetPath;

/// <summary>Marks a settings field that refers to an engine asset by its path.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class AssetPathAttribute : Attribute
{
    public AssetPathAttribute(Type targetType)
    {
        ArgumentNullException.ThrowIfNull(targetType);
        if (!typeof(EngineObject).IsAssignableFrom(targetType))
        {
            throw new ArgumentException($"{targetType} is not an engine object type", nameof(targetType));
        }

        TargetType = targetType;
    }

    public Type TargetType { get; }
}
