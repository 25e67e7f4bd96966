/*
 * Checks that StoreFiles.ReadAll returns a whole file on the calling thread and on a worker, and
 * gives null with a reason for a path it cannot read.
 */
using Quillmarsh.Tests.Gameplay.Levels;
using Talvonar.DataManagement;
using Xunit;

namespace Quillmarsh.Tests.Foundation.DataManagement;

public sealed class StoreFilesTests : IDisposable
{
    private readonly LevelTestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_reads_whole_on_the_main_thread_and_on_a_worker(bool onWorker)
    {
        string path = Path.Combine(_engine.ContentDirectory, "pack.bin");
        // The cast wraps modulo 256, so neighbouring bytes differ and a shifted, cut or
        // zero-filled read shows up.
        byte[] bytes = Enumerable.Range(0, 70_000).Select(i => (byte)(i * 7)).ToArray();
        File.WriteAllBytes(path, bytes);

        (byte[]? read, string? error) = onWorker ? OnWorker(() => Read(path)) : Read(path);

        Assert.Equal(bytes, read);
        Assert.Null(error);
    }

    [Theory]
    [InlineData("missing.bin")]
    [InlineData("folder")]
    [InlineData("")]
    public void What_is_no_readable_file_gives_no_bytes_and_a_reason(string name)
    {
        Directory.CreateDirectory(Path.Combine(_engine.ContentDirectory, "folder"));
        // Combining an empty name would give the content directory, so the empty path is passed on
        // as it is.
        string path = name.Length == 0 ? "" : Path.Combine(_engine.ContentDirectory, name);

        (byte[]? read, string? error) = Read(path);

        Assert.Null(read);
        Assert.False(string.IsNullOrEmpty(error));
    }

    private static (byte[]? Bytes, string? Error) Read(string path) => (StoreFiles.ReadAll(path, out string? error), error);

    private static T OnWorker<T>(Func<T> work)
    {
        T result = default!;
        var worker = new Thread(() => result = work());
        worker.Start();
        // Join waits until result is written, so the return below reads the finished value.
        worker.Join();
        return result;
    }
}
