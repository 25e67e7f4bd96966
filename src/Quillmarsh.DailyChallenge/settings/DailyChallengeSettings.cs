namespace DailyChallenge;

/// <summary>The module's settings, filled when the game is built; the defaults are the constructor's.</summary>
public sealed class DailyChallengeSettings
{
    private readonly Func<DailyChallengeLocalContentSettings?> _localContentSettings;
    private DailyChallengeLocalContentSettings? _localContent;
    private bool _localContentLoaded;

    public DailyChallengeSettings(Func<DailyChallengeLocalContentSettings?>? localContentSettings = null)
    {
        _localContentSettings = localContentSettings ?? (() => null);
    }

    public int AppId { get; set; } = 1010;

    public bool UseStaticData { get; init; }

    public int MonthBeforeInstallDate { get; init; } = 3;

    public int InstallDateYear { get; init; } = 2021;

    public int InstallDateMonth { get; init; } = 1;

    public int RequestTimeoutConfigs { get; init; }

    public int RequestServerTimeTimeout { get; init; } = 5;

    public int RequestTimeoutContent { get; init; }

    public string ApiDevUrl { get; init; } = "";

    /// <summary>The release base URL of the content server, read at each request (the server may start later).</summary>
    public string Url => UrlSource();

    public Func<string> UrlSource { get; init; } = () => "";

    public bool UseCustomImagesForDays { get; set; }

    /// <summary>The tutorial window's pages.</summary>
    public DailyChallengeTutorialPages TutorialPages { get; init; } = new();

    /// <summary>With it set the packs come only from a custom local source and nothing is downloaded.</summary>
    public bool UseCustomZez { get; set; }

    /// <summary>The shipped packs, loaded on first use; none when the game ships none.</summary>
    public DailyChallengeLocalContentSettings? LocalContentSettings
    {
        get
        {
            if (!_localContentLoaded)
            {
                _localContent = _localContentSettings();
                _localContentLoaded = true;
            }

            return _localContent;
        }
    }
}
