using System.Security.Cryptography;

namespace Quillmarsh.Desktop;

/// <summary>
/// Loads the system's cryptography library on a worker while the window opens: the start-up's first random
/// draw (the tournaments' request salt of a new data folder) and the request hashes then find it loaded
/// instead of loading it on the main thread. What is drawn or hashed here is thrown away.
/// </summary>
internal static class CryptographyWarmUp
{
    public static Task Start() => Task.Run(() =>
    {
        try
        {
            _ = RandomNumberGenerator.GetInt32(2);
            _ = SHA256.HashData(ReadOnlySpan<byte>.Empty);
        }
        catch (CryptographicException)
        {
            // The start-up meets the same fault where it draws or hashes, and takes its own path.
        }
    });
}
