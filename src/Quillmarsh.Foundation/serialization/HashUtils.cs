using System.Security.Cryptography;
using System.Text;

namespace Talvonar.DataManagement;

/// <summary>Digests as hexadecimal text. Stateless, so any thread may call it.</summary>
public static class HashUtils
{
    /// <summary>A new digest of the type; MD5 for any value it does not name. The caller disposes it.</summary>
    public static HashAlgorithm Create(HashAlgorithmType type) => type switch
    {
        HashAlgorithmType.SHA1 => SHA1.Create(),
        HashAlgorithmType.SHA256 => SHA256.Create(),
        HashAlgorithmType.SHA384 => SHA384.Create(),
        HashAlgorithmType.SHA512 => SHA512.Create(),
        _ => MD5.Create(),
    };

    /// <summary>Two hexadecimal digits per byte, a space after every fourth byte when asked.</summary>
    public static string HashToString(byte[] bytes, bool isLowerCase, bool withSpaces)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var text = new StringBuilder(bytes.Length * 2 + (withSpaces ? bytes.Length / 4 : 0));
        for (int i = 0; i < bytes.Length; i++)
        {
            text.Append(bytes[i].ToString(isLowerCase ? "x2" : "X2"));
            if (withSpaces && i % 4 == 3)
            {
                text.Append(' ');
            }
        }

        return text.ToString();
    }

    public static string GetHashDefaultEncoding(string text, HashAlgorithmType type) => Digest(Encoding.UTF8.GetBytes(text), type);

    public static string GetHashUtf8Encoding(string text, HashAlgorithmType type) => Digest(Encoding.UTF8.GetBytes(text), type);

    public static string GetHashUnicodeEncoding(string text, HashAlgorithmType type) => Digest(Encoding.Unicode.GetBytes(text), type);

    /// <summary>One digest per file of the folder in listing order (empty for an unreadable file); null for a missing folder.</summary>
    public static List<byte[]>? GetHashAllFilesInDirectory(string path, HashAlgorithmType type)
    {
        if (!Directory.Exists(path))
        {
            return null;
        }

        var digests = new List<byte[]>();
        foreach (string file in Directory.GetFiles(path))
        {
            digests.Add(TryDigestFile(file, type) ?? []);
        }

        return digests;
    }

    public static bool CompareFilesByHash(string directoryPath, string fileName0, string fileName1, HashAlgorithmType type) =>
        Directory.Exists(directoryPath)
        && CompareFilesByHash(Path.Combine(directoryPath, fileName0), Path.Combine(directoryPath, fileName1), type);

    /// <summary>Whether both files exist and have equal digests; false on any error.</summary>
    public static bool CompareFilesByHash(string filePath0, string filePath1, HashAlgorithmType type)
    {
        if (!File.Exists(filePath0) || !File.Exists(filePath1))
        {
            return false;
        }

        byte[]? first = TryDigestFile(filePath0, type);
        byte[]? second = first is null ? null : TryDigestFile(filePath1, type);
        return second is not null && CompareByteHash(first!, second);
    }

    public static bool CompareByteHash(byte[] a, byte[] b) => a.AsSpan().SequenceEqual(b);

    private static string Digest(byte[] bytes, HashAlgorithmType type)
    {
        using HashAlgorithm digest = Create(type);
        return HashToString(digest.ComputeHash(bytes), isLowerCase: true, withSpaces: false);
    }

    private static byte[]? TryDigestFile(string path, HashAlgorithmType type)
    {
        try
        {
            using HashAlgorithm digest = Create(type);
            using FileStream stream = File.OpenRead(path);
            return digest.ComputeHash(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
