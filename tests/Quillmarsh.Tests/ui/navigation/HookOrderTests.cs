/*
 * Pins the order in which two windows receive their hooks when one opens or closes over the other.
 * A test opens A, and B too when going back is tested, lets the animations settle and clears the
 * log. It then makes one change, settles again and compares the lines. The log is shared static
 * state, so it must be cleared after the setup and before the change.
 */
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.Navigation;

/// <summary>The order in which the hooks of the window below (A) and the window opened or closed (B) run.</summary>
public sealed class HookOrderTests
{
    /// <summary>
    /// A screen waits for A to hide before B shows, while a popup leaves A visible: A gets "after
    /// hide" but no hide animation. Going back from a popup therefore gives A no language or show
    /// animation. In every case the window that ends on top is subscribed last.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        {
            "open screen",
            ["A unsubscribed", "A hides animated", "opened B", "A after hide", "closed A", "B language en", "B shows animated", "B after show", "B subscribed"]
        },
        {
            "open popup",
            ["A unsubscribed", "A after hide", "B language en", "B shows animated", "opened B", "B after show", "B subscribed"]
        },
        {
            "back from popup",
            ["A after show", "B unsubscribed", "B hides animated", "opened A", "B after hide", "closed B", "A subscribed"]
        },
        {
            "back from screen",
            ["B unsubscribed", "B hides animated", "opened A", "B after hide", "closed B", "A language en", "A shows animated", "A after show", "A subscribed"]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void HooksRunInTheStackOrder(string change, string[] expected)
    {
        using var scene = new WindowsScene();
        scene.Manager.Open<AWindow>();
        // The case name drives the test: its first word picks the action, and the ending "popup"
        // decides how B is opened. "back from popup" thus opens B as a popup during the setup.
        if (change.StartsWith("back", StringComparison.Ordinal))
        {
            scene.Manager.Open<BWindow>(isPopup: change.EndsWith("popup", StringComparison.Ordinal));
        }

        scene.Settle();
        WindowLog.Lines.Clear();

        if (change.StartsWith("open", StringComparison.Ordinal))
        {
            scene.Manager.Open<BWindow>(isPopup: change.EndsWith("popup", StringComparison.Ordinal));
        }
        else
        {
            scene.Manager.Back();
        }

        scene.Settle();
        Assert.Equal(expected, WindowLog.Lines);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void AScreenIsShownOnlyAfterTheOldOneHasHidden()
    {
        using var scene = new WindowsScene();
        AWindow a = scene.Manager.Open<AWindow>()!;
        scene.Settle();
        BWindow b = scene.Manager.Open<BWindow>()!;

        Assert.Equal(0, b.GetView()!.transform.GetSiblingIndex());
        // Halfway through the hide animation B must still be waiting and A's view still active.
        scene.Run(TimedAnimation.Seconds / 2);
        Assert.False(b.IsShown);
        Assert.True(a.GetView()!.activeFlag);

        scene.Settle();
        Assert.True(b.IsShown && b.IsSubscribed);
        Assert.False(a.GetView()!.activeFlag);
    }

    [Fact]
    public void AWindowUnderAPopupStaysVisibleAndFollowsTheLanguage()
    {
        using var scene = new WindowsScene();
        AWindow a = scene.Manager.Open<AWindow>()!;
        scene.Settle();
        scene.Manager.Open<BWindow>(isPopup: true);
        scene.Settle();

        // A is unsubscribed under the popup yet still visible, so it has to take the new language
        // and mirror within this call, without settling.
        scene.Localization.Change("ar");

        Assert.True(a.GetView()!.activeFlag);
        Assert.False(a.IsSubscribed);
        Assert.Contains("A language ar", WindowLog.Lines);
        Assert.Equal(-1f, a.GetView()!.transform.localScale.x);
    }
}
