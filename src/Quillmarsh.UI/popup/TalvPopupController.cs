/*
 * Drives one alert from the data handed to Open, which the later steps read from _data.
 * OnSubscribe wires the clicks and the back key, OnShow writes the texts, and OnHide drops the
 * data. Open has to come first: with no data, subscribing and showing leave the buttons and labels
 * untouched.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;

namespace Talvonar.Ui;

/// <summary>
/// The one- or two-button alert of the modules. It never closes itself: each button and the back key
/// run the caller's actions, which as a rule close it with the windows manager's Back.
/// </summary>
public class TalvPopupController : AbstractWindowController<TalvPopupView>, IOpen<TalvPopupData>
{
    private TalvPopupData? _data;
    private ILocalizationController? _localizationController;

    /// <summary>
    /// Follows the current data, so it is empty before Open and again once OnHide has begun.
    /// </summary>
    public override string ScreenId => _data?.ScreenId ?? string.Empty;

    public void Open(TalvPopupData value)
    {
        _data = value;
        if (_view?.RootCanvas is { } canvas && canvas != null)
        {
            // Both values are written on each opening, even false and 0, so a reused view does not
            // keep the previous alert's drawing order.
            canvas.overrideSorting = value.OverrideSorting;
            canvas.sortingOrder = value.SortingOrder;
        }
    }

    protected override void OnInit() => _localizationController = LocalizationController.Instance;

    protected override void OnSubscribe()
    {
        if (_data is null)
        {
            return;
        }

        _view?.SubscribeButtons(_data.Button1Data?.ButtonClick, _data.Button2Data?.ButtonClick);
        if (_manager is not null)
        {
            // This assignment replaces the handler set before, and a null BackButtonClick leaves
            // the back key with none.
            _manager.OnEscape = _data.BackButtonClick;
        }
    }

    protected override void OnShow(bool playAnimation, Action? onComplete)
    {
        base.OnShow(playAnimation, onComplete);
        if (_view is null || _data is null)
        {
            return;
        }

        // Sizes are settled now rather than later in the frame, because Fill may build a label's
        // mesh at once.
        LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)_view.transform);
        Fill(_view.Title, _data.TitleKey);
        Fill(_view.Text, _data.TextKey);
        Fill(_view.Button1Text, _data.Button1Data?.ButtonTextKey);
        bool hasSecond = _data.Button2Data is not null;
        // Set both ways, so a two-button alert gets its second button back after a one-button
        // alert hid it.
        _view.Button2Container?.SetActive(hasSecond);
        if (hasSecond)
        {
            Fill(_view.Button2Text, _data.Button2Data!.ButtonTextKey);
        }
    }

    protected override void OnHide(bool playAnimation, Action? onComplete)
    {
        _data = null;
        base.OnHide(playAnimation, onComplete);
    }

    private void Fill(GlyphmeshText? field, string? key)
    {
        if (field == null)
        {
            return;
        }

        // A missing key or controller gives empty text, which also wipes what the previous alert
        // wrote.
        string text = key is null || _localizationController is null ? string.Empty : _localizationController.GetValueByKey(key);
        // With no controller the left side is null, which is not true, so the plain branch runs.
        if (_localizationController?.IsArabic != true)
        {
            field.text = text;
            return;
        }

        field.text = ArabicSupport.Fix(text);
        field.ForceMeshUpdate();
        _view!.StartRoutine(FixLinesAtEndOfFrame(field));
    }

    private static IEnumerator FixLinesAtEndOfFrame(GlyphmeshText field)
    {
        yield return Wait.EndOfFrame;
        // The label may have been destroyed during the wait.
        if (field != null)
        {
            field.FixArabicLines(true);
        }
    }
}
