using Talvonar.Localization;
using Talvonar.Utils;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Ui.Localization;

public class LanguageDetectorTests
{
    [Fact]
    public void Device_languages_keep_their_order_lower_cased_and_give_codes_as_written()
    {
        var detector = new LanguageDetector(new Device(
            new Language { Code = "zh", Country = "TW", Script = "Hant" },
            new Language { Code = "PT", Country = "BR" },
            new Language { Code = "en", Country = "", Script = null }));

        Assert.Equal(["zhtwhant", "ptbr", "en"], detector.GetLanguages().Select(l => l.ToString()));
        Assert.Null(detector.GetLanguages()[2].Script);
        Assert.Equal(["zh_Hant", "zh_TW", "zh", "PT_BR", "PT", "en"], detector.GetLocalizationCodes());
    }

    private sealed class Device(params Language[] languages) : ITalvUtils
    {
        public bool IsStatusBarShowLastInvoke => false;

        public StatusBarStyle StatusBar { get; set; }

        public event Action<RateDialogState>? RateDialogStateChanged
        {
            add { }
            remove { }
        }

        public event Action<bool>? RequestForNotificationsResult
        {
            add { }
            remove { }
        }

        public Language[] GetDevicePreferredLanguages() => languages;

        public bool ShowRateDialog(int delayMilliseconds) => false;

        public void ShowStatusBar()
        {
        }

        public void HideStatusBar()
        {
        }

        public void SetActiveScreenToModule(string screenId, bool toLowerCase)
        {
        }

        public long SecondsFromLastAnr() => 0;

        public long SecondsFromLastCrash() => 0;

        public void RequestPermissionForNotifications()
        {
        }

        public void RegisterForRemoteNotifications()
        {
        }

        public long GetAvailableDiskMemoryBytes() => 0;
    }
}
