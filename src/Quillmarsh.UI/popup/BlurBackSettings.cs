namespace Quillmarsh;

/// <summary>The open data of the blurred backdrop: what runs once it is up.</summary>
public sealed class BlurBackSettings
{
    public Action? onOpen;
}
