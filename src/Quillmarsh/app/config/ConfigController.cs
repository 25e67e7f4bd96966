using Hostbridge;
using Talvonar.Core;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>
/// Copies the game's remote-configuration keys into its stored settings at every configuration
/// update, so the rest of the game reads them from there: the start hints only at the first update
/// ever, the others every time. Updates may come on the plugin's thread; the copy runs on the main
/// thread, where stored settings are written.
/// </summary>
internal sealed class ConfigController
{
    private static readonly (string Key, int Default)[] EveryUpdate =
    [
        (PlayerPrefsKeys.TimerOn, 1),
        (PlayerPrefsKeys.TimerShow, 1),
        (PlayerPrefsKeys.TimerValue, 120),
        (PlayerPrefsKeys.RewardedHints, 1),
        (PlayerPrefsKeys.GameTimeBackToMenu, 900),
        (PlayerPrefsKeys.DcTimeHard, 35),
    ];

    private readonly IConfigController _config;

    public ConfigController(IConfigController config)
    {
        _config = config;
        config.ConfigUpdated += OnConfigUpdated;
        if (config is ITlInitialize { IsInitialized: true })
        {
            UpdateValues();
        }
    }

    private void OnConfigUpdated() => QuillmarshContext.OnMainThread(UpdateValues);

    private void UpdateValues()
    {
        if (PlayerPrefsManager.IsFirstConfigDownload)
        {
            Copy(PlayerPrefsKeys.StartHints, 1);
        }

        PlayerPrefsManager.IsFirstConfigDownload = false;
        foreach ((string key, int defaultValue) in EveryUpdate)
        {
            Copy(key, defaultValue);
            if (key is PlayerPrefsKeys.TimerOn or PlayerPrefsKeys.TimerShow or PlayerPrefsKeys.TimerValue)
            {
                GameManager.LineGameType = PlayerPrefsManager.GameType;
            }
        }

        GameManager.LineGameType = PlayerPrefsManager.GameType;
    }

    private void Copy(string key, int defaultValue) => PlayerPrefs.SetInt(key, _config.GetConfigValue(key, defaultValue));
}
