namespace Talvonar.Qoms;

/// <summary>The delivery hosts' base addresses, in order of preference.</summary>
internal sealed class CoordContentResponseModel
{
    public string[]? cdn;
}
