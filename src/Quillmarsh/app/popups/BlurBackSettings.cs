namespace Quillmarsh;

/// <summary>The open data of the blurred backdrop: what runs once it is subscribed the first time.</summary>
public sealed class BlurBackSettings
{
    public BlurBackSettings(Action? onOpen)
    {
        this.onOpen = onOpen;
    }

    public Action? onOpen;
}
