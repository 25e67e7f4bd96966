namespace Talvonar.Backend;

/// <summary>
/// What the network layer asks of the UI, which sits above it: the language its requests name, and a popup of
/// localised texts with one answer. The app shell binds it.
/// </summary>
public interface INetUiAdapter
{
    /// <summary>The current language's code, or null before the texts are loaded.</summary>
    string? GetLanguageCode();

    /// <summary>
    /// Shows a popup of the texts under these keys on the screen named; its answer runs <paramref name="onAnswer"/>
    /// and closes it. False where no window can show it now.
    /// </summary>
    bool ShowPopup(string screen, string titleKey, string textKey, string answerKey, Action? onAnswer, bool overrideSorting, int sortingIndex);
}
