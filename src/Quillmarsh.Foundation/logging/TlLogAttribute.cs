namespace Talvonar.Log;

/// <summary>Declares the log tags a class writes under.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, AllowMultiple = false)]
public sealed class TlLogAttribute : Attribute
{
    public TlLogAttribute(string tag, params string[] tags)
    {
        Tags = [tag, .. tags];
    }

    public string[] Tags { get; }
}
