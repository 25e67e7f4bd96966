/*
 * Checks when TalvonarUtils reports the current screen to the device plugin and when it counts a
 * session. Plugin messages are sent through the host and followed by a frame, and results are
 * measured as differences in the session count and in the recorded SetAppScreen calls.
 */
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests.App;

// The screen on top is told to the device utilities again after a new or merged session and a closed rate dialog.
public sealed class TalvonarUtilsTests : IDisposable
{
    private readonly PluginGame _plugins = new();
    private readonly TalvonarUtils _glue;

    public TalvonarUtilsTests()
    {
        QuillmarshTemplates.Register(_plugins.Game.Engine);
        _glue = ProjectContext.GetInstance<TalvonarUtils>()!;
        // The launch counts a session of its own; waiting for it here keeps it out of the
        // differences the tests measure.
        _plugins.Game.StepUntil(() => PlayerPrefsManager.SessionCount == 1, "the session of the launch counted");
    }

    public void Dispose() => _plugins.Dispose();

    /// <summary>
    /// The last two numbers of a row are the sessions added and the screen reports expected: a
    /// started session gives both, a merged one only the report.
    /// </summary>
    [Theory]
    [InlineData("TlLSessionStateChanged", "{\"state\":\"started\"}", 1, 1)]
    [InlineData("TlLSessionStateChanged", "{\"state\":\"merged\"}", 0, 1)]
    [InlineData("TlLSessionStateChanged", "{\"state\":\"may_stop\"}", 0, 0)]
    [InlineData("TlLSessionStateChanged", "{\"state\":\"stopped\"}", 0, 0)]
    [InlineData("TlRDialogStateChanged", "{\"state\":\"closed\"}", 0, 1)]
    [InlineData("TlRDialogStateChanged", "{\"state\":\"shown\"}", 0, 0)]
    public void The_stored_screen_is_reported_again_and_a_started_session_is_counted_once(string message, string data, int sessions, int reports)
    {
        _glue.SetCurrentScreen("Menu_Screen");
        int sessionsBefore = PlayerPrefsManager.SessionCount;
        // Taken after the screen is set, so a call made by SetCurrentScreen itself is not counted
        // as a repeat.
        int reportsBefore = _plugins.CallsOf("SetAppScreen").Length;

        _ = _plugins.Host.Send(message, data);
        _plugins.Game.Step();

        Assert.Equal(sessions, PlayerPrefsManager.SessionCount - sessionsBefore);
        var after = _plugins.CallsOf("SetAppScreen").Skip(reportsBefore).ToArray();
        Assert.Equal(reports, after.Length);
        // The id is set as "Menu_Screen" but goes out in lower case. For rows without a report
        // this check has nothing to look at, and the count above decides.
        Assert.All(after, call => Assert.Equal("menu_screen", call.Args[0]));
    }

    [Fact]
    public void An_empty_screen_id_is_kept_and_not_reported()
    {
        int reportsBefore = _plugins.CallsOf("SetAppScreen").Length;

        _glue.SetCurrentScreen("");
        // The repeat is asked for while the stored id is empty, so neither storing it nor
        // reporting it again may reach the plugin.
        _glue.SetPreviousScreen();

        Assert.Equal(reportsBefore, _plugins.CallsOf("SetAppScreen").Length);
    }
}
