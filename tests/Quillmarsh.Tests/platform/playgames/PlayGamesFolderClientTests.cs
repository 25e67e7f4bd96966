/*
 * Sends twenty reads through the Java bridge and checks that the client does not hold on to all
 * the finished deliveries. The callback counts its calls on whatever thread they come, and the
 * test waits for each answer before it sends the next read.
 */
using Hostbridge.Java;
using Quillmarsh.Platform;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class PlayGamesFolderClientTests
{
    // The desktop game never waits for the results, so a long run must not keep a thread for each one delivered.
    [Fact]
    public void Results_delivered_are_not_kept_for_a_wait_that_never_comes()
    {
        using var game = new HeadlessGame();
        PlayGamesFolderClient client = PlayGamesFolderClient.Register(JavaRegistry.Current, Path.Combine(game.DataDirectory, "cloud"));
        var callback = new CountingCallback();
        var playGames = new JavaClass(PlayGamesFolderClient.ClassName);

        for (int i = 1; i <= 20; i++)
        {
            playGames.CallStatic("read", "game", callback);
            Assert.True(SpinWait.SpinUntil(() => callback.Count == i, TimeSpan.FromSeconds(30)), "a read was not answered");
        }

        // The count need not fall to one, as some finished deliveries may linger, but twenty would
        // mean that none were dropped.
        Assert.InRange(client.PendingDeliveries, 1, 9);
    }

    private sealed class CountingCallback() : JavaProxy("com.quillmarsh.desktop.PlayGamesClient$Callback")
    {
        private int _count;

        /// <summary>
        /// The test polls this while another thread may be counting, hence the volatile read and
        /// the interlocked increment.
        /// </summary>
        public int Count => Volatile.Read(ref _count);

        public override object? Invoke(string methodName, params object?[] args)
        {
            Interlocked.Increment(ref _count);
            return null;
        }
    }
}
