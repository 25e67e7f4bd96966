/*
 * Lets a developer start a sign-in and see its result. The buttons are wired while the panel is
 * enabled; TrySignIn subscribes to the shared client, and OnSignedIn shows the answer and
 * unsubscribes.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Gpgs.Tldm;

/// <summary>A developer panel for trying the Play Games sign-in by hand, silent or with a prompt.</summary>
internal sealed class GpgsTldmWindow : SceneBehaviour
{
    public Button? _refresh;
    public Button? _trySignIn;
    public Toggle? _isSilent;
    public GlyphmeshText? _state;
    public GlyphmeshText? _authCallbackState;

    protected override void OnEnable()
    {
        _refresh?.onClick.AddListener(Refresh);
        _trySignIn?.onClick.AddListener(TrySignIn);
    }

    protected override void OnDisable()
    {
        _refresh?.onClick.RemoveListener(Refresh);
        _trySignIn?.onClick.RemoveListener(TrySignIn);
    }

    protected override void OnDestroy()
    {
        // Only an existing client is asked; the panel never makes one.
        if (TalvGpgs.Instance is { } gpgs)
        {
            // Without this, the client, which outlives the panel, would keep calling a destroyed
            // one if a sign-in was still open.
            gpgs.OnGpgsAuthenticated -= OnSignedIn;
        }
    }

    private void Refresh()
    {
        if (_state is not null)
        {
            // Asks the client for the current state, creating it if there is none yet.
            _state.text = "State: " + (TalvGpgs.GetOrCreate().IsAuthenticated ? "Authenticated" : "Not Authenticated");
        }
    }

    private void TrySignIn()
    {
        TalvGpgs gpgs = TalvGpgs.GetOrCreate();
        gpgs.OnGpgsAuthenticated += OnSignedIn;
        // A toggle that is missing or off leads to the sign-in that may prompt.
        if (_isSilent is { isOn: true })
        {
            gpgs.AuthenticateSilent();
        }
        else
        {
            gpgs.Authenticate();
        }
    }

    private void OnSignedIn(SignInStatus status)
    {
        // Instance cannot be null here, because this handler runs only from an existing client's
        // event.
        TalvGpgs.Instance!.OnGpgsAuthenticated -= OnSignedIn;
        if (_authCallbackState is not null)
        {
            _authCallbackState.text = "Sign in State: " + status;
        }
    }
}
