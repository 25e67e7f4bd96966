namespace Quillmarsh;

/// <summary>The settings screen's cloud-sync rows: hidden, or shown with the switch on or off.</summary>
internal enum SyncToggleState
{
    Locked = 0,
    Active = 1,
    Inactive = 2,
}
