/*
 * Delivers the unread support count from a worker thread and checks that the badge, on the menu or
 * on the options screen, changes only when the main thread runs a frame.
 */
using Hostbridge;
using Quillmarsh.Platform;
using Quillmarsh.Tests.App.Options;
using Talvonar.Core.DI;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.App.Menu;

public sealed class UnreadSupportCountTests
{
    // The plugin answers on its own thread; the badges change only when the main thread takes the count up.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_count_delivered_on_a_worker_thread_reaches_the_badge_at_the_next_frame_not_on_that_thread(bool options)
    {
        using var scene = new ShellScreensScene();
        SceneObject badge = options ? scene.OpenOptions()._content!._newMessageBadgeGO! : scene.MenuView._badgeZendeskGo!;
        Assert.False(badge.activeFlag);
        // Held messages wait until DeliverPending is called, which lets the test choose the thread
        // they arrive on.
        scene.Plugins.SetDelivery("TlTicketsCountUpdated", MessageDelivery.Held);
        scene.Plugins.UnreadTickets = 3;
        ProjectContext.GetInstance<ITalvZendesk>()!.RequestUnreadMessagesCount();

        int delivered = 0;
        var worker = new Thread(() => delivered = scene.Plugins.DeliverPending());
        worker.Start();
        // Join guarantees that the delivery is over, so an inactive badge below cannot just mean
        // that the worker was late.
        worker.Join();
        Assert.Equal(1, delivered);
        Assert.False(badge.activeFlag, "the worker thread changed the screen");

        scene.Run(0.1f);
        Assert.True(badge.activeFlag);
    }
}
