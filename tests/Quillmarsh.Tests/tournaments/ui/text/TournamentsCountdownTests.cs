/*
 * Checks that the countdown has no unit labels until a tournament's package is loaded, and has
 * them afterwards. The same span is formatted on both sides of one applied server reply, so the
 * reply is what makes the difference.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui;
using Talvonar.Tournaments;
using Talvonar.Ui;
using Xunit;
using static Quillmarsh.Tests.TournamentsReplies;

namespace Quillmarsh.Tests.Tournaments.Ui.Text;

/// <summary>The module's countdowns take their unit labels from the package once it is loaded.</summary>
public sealed class TournamentsCountdownTests : IDisposable
{
    private readonly TournamentsScope _scope = new();
    private readonly PinnedLanguage _language = new(arabic: false);

    public TournamentsCountdownTests()
    {
        // The adapter is set before the test starts the module.
        _scope.UiAdapter = new TournamentsWindows(new SceneObject("windows", typeof(RectTransform)).Add<WindowsManager>());
    }

    public void Dispose()
    {
        _scope.Dispose();
        _language.Dispose();
    }

    [Fact]
    public void The_default_package_gives_the_countdown_its_unit_labels()
    {
        TournamentsController controller = _scope.StartWithoutReplies();
        // 3 days, 5 hours and 40 minutes: the minutes fall outside the two units shown.
        var span = new TimeSpan(3, 5, 40, 0);
        Assert.Equal("3 05", controller.LocalizationController!.FormatTime(span));

        _scope.Apply(controller, Running(Record("cup-3", _scope.Now - 100, _scope.Now + 1000, 0, [Row("me", 3, 1, me: true)], qoms: TournamentsSettings.DefaultPackageId)));

        Assert.Equal("3d 05h", controller.LocalizationController.FormatTime(span));
        Assert.Equal("1m 30s", controller.LocalizationController.FormatTime(TimeSpan.FromSeconds(90)));
    }
}
