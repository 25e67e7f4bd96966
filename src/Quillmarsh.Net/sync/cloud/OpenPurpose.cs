/*
 * Decides which step follows a record's opening and which callback answers.
 */
namespace Talvonar.Sync.Cloud;

internal enum OpenPurpose
{
    Read = 0,
    Save = 1,
    Delete = 2,
}
