using Hostbridge.Glyphmesh;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>A small alert: a localised title and one localised button, which closes it and then runs the caller's action.</summary>
internal sealed class AlertPopupVc : AbstractWindowViewController, IOpen<AlertPopupData>
{
    public const string AlertScreenId = "alert";

    public GlyphmeshText? _titleText;
    public GlyphmeshText? _buttonText;
    public SimpleButton? alertButton;

    private AlertPopupData? _data;

    public override string ScreenId => AlertScreenId;

    public void Open(AlertPopupData value) => _data = value;

    // The labels' localised components give each text in the current language, shaped for Arabic.
    protected override void ShowLogic(Action? onComplete)
    {
        if (_data is not null)
        {
            SetKey(_titleText, _data.TitleLocalizationKey);
            SetKey(_buttonText, _data.ButtonLocalizationKey);
        }

        base.ShowLogic(onComplete);
    }

    protected override void OnSubscribe() => alertButton?.Subscribe(OnButton);

    protected override void OnUnsubscribe() => alertButton?.UnsubscribeAll();

    // Closed first, so a window the action opens comes over the one below the alert.
    private void OnButton()
    {
        Action? action = _data?.OnBackClick;
        _manager?.Back();
        action?.Invoke();
    }

    private static void SetKey(GlyphmeshText? label, string key)
    {
        if (label is not null)
        {
            KitTemplates.Localized(label).KeyProperty = key;
        }
    }
}
