using Quillmarsh.Tests.Ui.Localization;
using Talvonar.Localization;

namespace Quillmarsh.Tests.Ui;

/// <summary>
/// Makes the shared localisation left to right or right to left (with or without Hindu digits) until
/// disposed, whatever controller an earlier test left behind.
/// </summary>
internal sealed class PinnedLanguage : LocalizationController, IDisposable
{
    private readonly bool _arabic;
    private readonly bool _hindu;

    public PinnedLanguage(bool arabic, bool hindu = true)
        : base(LocalizationFixture.Provider(LocalizationFixture.Files(LocalizationFixture.File("en", isDefault: true))))
    {
        _arabic = arabic;
        _hindu = hindu;
        Initialize();
    }

    public override bool IsArabic => _arabic;

    public override bool UseHindu => _hindu;

    public void Dispose() => LocalizationControllerBase.Instance = null;
}
