using Hostbridge;

namespace Quillmarsh;

/// <summary>Booleans in the stored settings, as the integers 1 and 0.</summary>
internal static class PlayerPrefsWrapper
{
    public static void SetBool(string key, bool state) => PlayerPrefs.SetInt(key, state ? 1 : 0);

    public static bool GetBool(string key, bool defaultValue) => PlayerPrefs.GetInt(key, defaultValue ? 1 : 0) != 0;
}
