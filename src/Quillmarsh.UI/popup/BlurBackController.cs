using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The blurred backdrop the game screens open their popups over; its open action runs once per opening, when it is subscribed.</summary>
public sealed class BlurBackController : AbstractWindowController<BlurBackView>, IOpen<BlurBackSettings>
{
    public const string BlurBackScreenId = "BluredBack";

    private BlurBackSettings? _settings;

    public override string ScreenId => BlurBackScreenId;

    public void Open(BlurBackSettings value) => _settings = value;

    /// <summary>A copy of the screen lies over the screen itself, so it is never mirrored for a right-to-left language.</summary>
    protected override void ApplyLocalization(string? languageCode) => OnLanguageChanged(languageCode);

    protected override void OnSubscribe()
    {
        if (_settings?.onOpen is not { } onOpen)
        {
            return;
        }

        _settings = null;
        onOpen();
    }
}
