using Hostbridge;

namespace Talvonar.Gpgs;

/// <summary>Owns the one Play Games client set-up and its sign-in state.</summary>
internal sealed class TalvGpgs
{
    private TalvGpgs()
    {
        PlayGamesClient.Configure(true);
        Run.Instance = this;
    }

    public event GpgsAuthCallback? OnGpgsAuthenticated;

    public static TalvGpgs? Instance => Run.Instance;

    public bool IsAuthenticationCalled { get; private set; }

    public bool IsAuthenticationCompleted { get; private set; }

    public bool IsAuthenticated => PlayGamesClient.IsAuthenticated();

    public static TalvGpgs GetOrCreate() => Instance ?? Create();

    public static TalvGpgs Create() => new();

    public void Authenticate() => Start(true);

    public void AuthenticateSilent() => Start(false);

    public void OnAuthenticationCallback(SignInStatus status)
    {
        IsAuthenticationCompleted = true;
        OnGpgsAuthenticated?.Invoke(status);
    }

    private void Start(bool canPrompt)
    {
        IsAuthenticationCalled = true;
        IsAuthenticationCompleted = false;
        PlayGamesClient.Authenticate(canPrompt, OnAuthenticationCallback);
    }

    // One per engine run, so a second game in the same process starts signed out.
    private static Holder Run => EngineLocal<Holder>.OfCurrent(static () => new Holder());

    private sealed class Holder
    {
        public TalvGpgs? Instance;
    }
}
