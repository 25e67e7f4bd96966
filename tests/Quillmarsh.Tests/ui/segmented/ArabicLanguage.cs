using Quillmarsh.Tests.Ui.Localization;
using Talvonar.Localization;

namespace Quillmarsh.Tests.Ui;

/// <summary>Makes the shared localisation right to left, with or without Hindu digits, until disposed.</summary>
internal sealed class ArabicLanguage : LocalizationController, IDisposable
{
    private readonly bool _hindu;

    public ArabicLanguage(bool hindu = true)
        : base(LocalizationFixture.Provider(LocalizationFixture.Files(LocalizationFixture.File("en", isDefault: true))))
    {
        _hindu = hindu;
        Initialize();
    }

    public override bool IsArabic => true;

    public override bool UseHindu => _hindu;

    public void Dispose() => LocalizationControllerBase.Instance = null;
}
