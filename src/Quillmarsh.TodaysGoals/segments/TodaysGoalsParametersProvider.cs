/*
 * Reads two switches from the config controller and falls back to the module's settings when a key
 * has no value. Nothing is cached here, so two reads can differ if the configuration changes
 * between them.
 */
using Hostbridge;
using Talvonar.Wrappers;

namespace TodaysGoals;

/// <summary>The module's two remote switches, read anew at every call.</summary>
internal sealed class TodaysGoalsParametersProvider
{
    public const string SilentKey = "tdg_silent";
    public const string BannerTypeKey = "tdg_game_banner_type";

    private readonly IConfigController _configController;
    private readonly TodaysGoalsSettings _settings;

    public TodaysGoalsParametersProvider(IConfigController configController, TodaysGoalsSettings settings)
    {
        _configController = configController;
        _settings = settings;
    }

    public bool IsSilentMode => _configController.GetConfigValue(SilentKey, _settings.IsSilentMode);

    /// <summary>
    /// A missing key gives the default banner type of the settings, while a number outside 0 to 2
    /// is logged and gives Disabled, so a bad value does not end in a cast to an undefined enum
    /// member.
    /// </summary>
    public TodaysGoalsGameBannerType GameBannerType
    {
        get
        {
            if (!_configController.TryGetValue(BannerTypeKey, out int value))
            {
                return _settings.UiSettings.GameBannerSettings.DefaultBannerType;
            }

            if (value is < 0 or > 2)
            {
                EngineLog.Error(string.Format("Error. Enum value {0} is out of range, return default value.", value));
                return TodaysGoalsGameBannerType.Disabled;
            }

            return (TodaysGoalsGameBannerType)value;
        }
    }
}
