namespace Talvonar.Qoms;

/// <summary>The host-list answer; only its content's host list is used.</summary>
internal sealed class CoordResponseModel
{
    public string[]? errors;
    public bool success;
    public CoordContentResponseModel? content;
}
