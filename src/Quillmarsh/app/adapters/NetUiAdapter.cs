using Talvonar.Backend;
using Talvonar.Localization;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The game's side of what the network layer asks of the UI: the current language and its popups in the current scene's windows.</summary>
internal sealed class NetUiAdapter : INetUiAdapter
{
    public string? GetLanguageCode() => ProjectServices.Optional<ILocalizationListener>()?.GetLanguageCode();

    public bool ShowPopup(string screen, string titleKey, string textKey, string answerKey, Action? onAnswer, bool overrideSorting, int sortingIndex)
    {
        if (ProjectServices.Optional<IWindowsManager>() is not { } windows)
        {
            return false;
        }

        var answer = new TalvPopupButtonData(answerKey, () =>
        {
            onAnswer?.Invoke();
            windows.Back();
        });
        windows.Open<TalvPopupController, TalvPopupData>(new TalvPopupData(titleKey, textKey, screen, answer, null, overrideSorting, sortingIndex), true);
        return true;
    }
}
