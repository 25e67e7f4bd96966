/*
 * Tests the order and the recovery of the background file work that QVCSCacheController does for
 * each path. Two small providers steer it: one holds a deletion at a gate so that more work piles
 * up behind it, the other throws on its first add. WaitForFileWork brings the test back in step
 * with the worker before files and names are checked.
 */
using Talvonar.QVCS;
using Xunit;

namespace Quillmarsh.Tests.Net;

public sealed class QVCSCacheControllerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("qvcs-cache-").FullName;

    [Fact]
    public void An_invalidation_right_after_a_download_deletes_the_file_the_queue_is_still_writing()
    {
        var provider = new GatedProvider(_folder);
        var cache = new QVCSCacheController(provider);
        File.WriteAllBytes(provider.GetContentPath("a")!, [1]);

        // The first deletion holds the path's queue, so the download's write is still waiting when it is invalidated.
        cache.InvalidateCachedFile("a");
        // The worker must be inside the deletion before the download is queued, or the write could
        // run first and the race would not be tested.
        Assert.True(provider.Deleting.Wait(TimeSpan.FromSeconds(30)));
        cache.CacheContent("a", [2, 3], 0);
        cache.InvalidateCachedFile("a");
        // The gate stays open from here on, so the second deletion passes it without stopping.
        provider.Gate.Set();
        cache.WaitForFileWork("a");

        Assert.False(File.Exists(provider.GetContentPath("a")));
        Assert.False(provider.HasContent("a"));
    }

    [Fact]
    public void A_worker_that_fails_unexpectedly_leaves_the_path_free_for_the_next_request()
    {
        var provider = new FailingOnceProvider(_folder);
        var cache = new QVCSCacheController(provider);

        cache.CacheContent("a", [1, 2], 0);
        cache.WaitForFileWork("a");
        // A failed worker that left its entry behind would keep this count at 1.
        Assert.Equal(0, cache.PathsWithFileWork);
        cache.CacheContent("a", [1, 2], 0);
        cache.WaitForFileWork("a");

        Assert.Equal(0, cache.PathsWithFileWork);
        Assert.True(cache.ContentCached("a"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Its first add fails with something no file operation throws.
    private sealed class FailingOnceProvider(string folder) : ICachedContentProvider
    {
        /// <summary>
        /// Locked at each use, since the controller's worker and the test's thread both reach it.
        /// </summary>
        private readonly HashSet<string> _names = [];
        private int _adds;

        public bool HasContent(string contentName)
        {
            lock (_names)
            {
                return _names.Contains(contentName);
            }
        }

        public void AddContent(string contentName)
        {
            // Only the first call throws, and does so before the name is stored; the second call,
            // from the test's repeated request, goes through.
            if (Interlocked.Increment(ref _adds) == 1)
            {
                throw new InvalidOperationException("the list is busy");
            }

            lock (_names)
            {
                _names.Add(contentName);
            }
        }

        public void RemoveContent(string contentName)
        {
            lock (_names)
            {
                _names.Remove(contentName);
            }
        }

        public string? GetContentPath(string contentName) => Path.Combine(folder, contentName);
    }

    private sealed class GatedProvider(string folder) : ICachedContentProvider
    {
        private readonly HashSet<string> _names = [];

        public ManualResetEventSlim Gate { get; } = new();

        public ManualResetEventSlim Deleting { get; } = new();

        public bool HasContent(string contentName)
        {
            lock (_names)
            {
                return _names.Contains(contentName);
            }
        }

        public void AddContent(string contentName)
        {
            lock (_names)
            {
                _names.Add(contentName);
            }
        }

        public void RemoveContent(string contentName)
        {
            // Signalled before waiting: the test opens the gate only after seeing this, so the
            // other order would stall both sides until their 30-second guards ran out.
            Deleting.Set();
            // The wait lies outside the lock, so HasContent can still answer while a deletion is
            // held.
            Gate.Wait(TimeSpan.FromSeconds(30));
            lock (_names)
            {
                _names.Remove(contentName);
            }
        }

        public string? GetContentPath(string contentName) => Path.Combine(folder, contentName);
    }
}
