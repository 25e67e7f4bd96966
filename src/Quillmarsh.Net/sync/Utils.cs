using System.Security.Cryptography;

namespace Talvonar.Sync;

internal static class Utils
{
    /// <summary>The MD5 of the bytes as 32 lower-case hexadecimal digits.</summary>
    public static string GetHashMD5(byte[] input) => Convert.ToHexStringLower(MD5.HashData(input));

    /// <summary>The MD5 hex of every item's data joined end to end, in item order.</summary>
    public static string GetSyncDataItemsHash(IEnumerable<SyncDataItem> items)
    {
        using var joined = new MemoryStream();
        foreach (SyncDataItem item in items)
        {
            joined.Write(item.Data ?? []);
        }

        return GetHashMD5(joined.ToArray());
    }

    public static LocalProfileData RemoteProfileDataToLocal(RemoteProfileData package) =>
        new() { Hash = GetSyncDataItemsHash(package.Items), SyncDate = package.SyncDate };
}
