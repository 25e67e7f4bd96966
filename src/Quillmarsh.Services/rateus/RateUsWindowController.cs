using SoundEngine;
using Talvonar.Ui;

namespace Talvonar.RateUs;

/// <summary>The game's own rate window, in the language of its texts; the back key does nothing while it is up.</summary>
public sealed class RateUsWindowController : AbstractWindowController<RateUsWindowView>, IOpen<RateUsWindowSettings>
{
    private RateUsWindowSettings? _settings;

    public override string ScreenId => RateUsController.ScreenId;

    public void Open(RateUsWindowSettings value)
    {
        _settings = value;
        if (value.LocalizationFacade is { } localization)
        {
            // Mirrored by the language of its own texts, which may not be the game's.
            _localization = localization.LocalizationListener;
            View?.SetLocalization(localization);
        }

        View?.SetSortingOrder(value.SortingOrder);
    }

    protected override void OnSubscribe()
    {
        View?.Subscribe(OnYes, OnNo);
        if (_manager is not null)
        {
            _manager.OnEscape = () => { };
        }
    }

    protected override void OnUnsubscribe()
    {
        base.OnUnsubscribe();
        if (_manager is not null)
        {
            _manager.OnEscape = null;
        }
    }

    private void OnYes()
    {
        _settings?.OnYes?.Invoke(_settings.Placement);
        PlaybackController.PlaySound(RateUsController.ClickSoundId);
    }

    private void OnNo()
    {
        _settings?.OnNo?.Invoke(_settings.Placement);
        PlaybackController.PlaySound(RateUsController.ClickSoundId);
    }
}
