/*
 * Drives the sign-in window through its own buttons, with a folder-backed client answering in
 * place of the real sign-in. The test queues an answer, builds the window's controls by hand,
 * clicks, lets the answer arrive and compares the two texts and the number of interactive prompts.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Java;
using Hostbridge.UI;
using Quillmarsh.Platform;
using Talvonar.Gpgs.Tldm;
using Xunit;

namespace Quillmarsh.Tests.Net.Sync.Cloud;

public sealed class GpgsTldmWindowTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly PlayGamesFolderClient _client;

    public GpgsTldmWindowTests() => _client = PlayGamesFolderClient.Register(JavaRegistry.Current, Path.Combine(_game.DataDirectory, "cloud"));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With the toggle off, the queued answer 5 is shown as Canceled and one prompt is counted; the
    /// silent row answers 0, which is Success, without a prompt.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "Sign in State: Success", "State: Authenticated", 0)]
    [InlineData(false, 5, "Sign in State: Canceled", "State: Not Authenticated", 1)]
    public void Trying_the_sign_in_shows_its_status_and_refresh_shows_whether_the_player_is_signed_in(bool silent, int answer, string signIn, string state, int prompts)
    {
        _client.SignInAnswers.Enqueue(answer);
        var root = new SceneObject("Gpgs");
        GpgsTldmWindow panel = root.Add<GpgsTldmWindow>();
        // The window is off while its fields are filled, so that it is enabled with its controls
        // in place.
        root.SetActive(false);
        panel._refresh = new SceneObject("Refresh").Add<Button>();
        panel._trySignIn = new SceneObject("TrySignIn").Add<Button>();
        panel._isSilent = new SceneObject("Silent").Add<Toggle>();
        panel._isSilent.isOn = silent;
        panel._state = new SceneObject("State", typeof(RectTransform)).Add<GlyphmeshText>();
        panel._authCallbackState = new SceneObject("SignIn", typeof(RectTransform)).Add<GlyphmeshText>();
        root.SetActive(true);

        panel._trySignIn.onClick.Invoke();
        _client.WaitForResults();
        // The answer needs a frame to reach the window before Refresh is clicked.
        _game.Step();
        panel._refresh.onClick.Invoke();

        Assert.Equal(signIn, panel._authCallbackState.text);
        Assert.Equal(state, panel._state.text);
        Assert.Equal(prompts, _client.InteractiveSignIns);
    }
}
