namespace Talvonar.Qoms;

/// <summary>The delivery hosts' base addresses, in order of preference.</summary>
public sealed class CoordContentResponseModel
{
    public string[]? cdn;
}
