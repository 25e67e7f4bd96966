using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The dimmed backdrop the game screens open their popups from; its open action runs once, when it is first subscribed.</summary>
public sealed class BlurBackController : AbstractWindowController<BlurBackView>, IOpen<BlurBackSettings>
{
    public const string BlurBackScreenId = "BluredBack";

    private Action? _onOpen;

    public override string ScreenId => BlurBackScreenId;

    public void Open(BlurBackSettings value) => _onOpen = value.onOpen;

    protected override void OnSubscribe()
    {
        var onOpen = _onOpen;
        _onOpen = null;
        onOpen?.Invoke();
    }
}
