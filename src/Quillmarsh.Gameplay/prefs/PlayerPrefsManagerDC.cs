using Hostbridge;

namespace Quillmarsh;

/// <summary>Stored settings of the one-word modes.</summary>
internal static class PlayerPrefsManagerDC
{
    /// <summary>Seconds per word of the hard countdown; written by the remote configuration.</summary>
    public static int TimePerWordHard => PlayerPrefs.GetInt(PlayerPrefsKeys.DcTimeHard, 35);

    public static bool IsGameTutorialShow
    {
        get => PlayerPrefsWrapper.GetBool(PlayerPrefsKeys.DcIsGameTutorialShow, true);
        set => PlayerPrefsWrapper.SetBool(PlayerPrefsKeys.DcIsGameTutorialShow, value);
    }
}
