/*
 * Serialised public fields hold the configured values, and the properties give the module its view
 * of them. Only AppId can be set through its property.
 */
namespace TodaysGoals;

/// <summary>The module's settings asset; the shipped values are data of the build.</summary>
[Serializable]
public sealed class TodaysGoalsSettings
{
    public int _appIdAndroid;
    /// <summary>
    /// These three timeouts default to 10 and are kept separately for balance, content and CDN
    /// requests.
    /// </summary>
    public int _requestTimeoutBalance = 10;
    public int _requestTimeoutContent = 10;
    public int _requestTimeoutCdn = 10;
    public string _apiReleaseUrl = "";
    public string _apiDevelopmentUrl = "";
    public bool _isSilentMode = true;
    public TodaysGoalsUiSettings _uiSettings = new();

    public int AppId
    {
        get => _appIdAndroid;
        set => _appIdAndroid = value;
    }

    public int RequestTimeoutBalance => _requestTimeoutBalance;

    public int RequestTimeoutContent => _requestTimeoutContent;

    public int RequestTimeoutCdn => _requestTimeoutCdn;

    /// <summary>
    /// Returns the release address; the development one is not reachable through this property.
    /// </summary>
    public string Url => _apiReleaseUrl;

    public bool IsSilentMode => _isSilentMode;

    internal TodaysGoalsUiSettings UiSettings => _uiSettings;
}
