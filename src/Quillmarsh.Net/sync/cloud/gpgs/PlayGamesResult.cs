using Hostbridge.Java;

namespace Talvonar.Gpgs;

/// <summary>
/// The client's answer to one call. The client answers on its own threads; the answer is passed on
/// through the main-thread queue, so nothing of the game's sync state is touched elsewhere.
/// </summary>
internal sealed class PlayGamesResult : JavaProxy
{
    private readonly Action<int, object?> _onResult;

    public PlayGamesResult(Action<int, object?> onResult) : base("com.quillmarsh.desktop.PlayGamesClient$Result") => _onResult = onResult;

    public void onResult(int status, object? value) => HostbridgeMainThreadDispatcher.EnqueueStatic(() => _onResult(status, value));
}
