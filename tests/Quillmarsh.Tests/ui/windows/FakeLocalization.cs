/*
 * Gives window tests a language they can switch; Change stores the code before raising the event,
 * so a listener reading it back sees the new one.
 */
using Talvonar.Localization;

namespace Quillmarsh.Tests.Ui.Windows;

internal sealed class FakeLocalization : ILocalizationListener
{
    public event LocalizationChangedDelegate? LocalizationChanged;

    public string Code { get; set; } = "en";

    public string? GetLanguageCode() => Code;

    public string? GetDefaultLanguageCode() => "en";

    public bool IsArabic() => Code == "ar";

    public void Change(string code)
    {
        Code = code;
        LocalizationChanged?.Invoke(code);
    }
}
