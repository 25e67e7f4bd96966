namespace Talvonar.Sync.Cloud;

public enum OpenPurpose
{
    Read = 0,
    Save = 1,
    Delete = 2,
}
