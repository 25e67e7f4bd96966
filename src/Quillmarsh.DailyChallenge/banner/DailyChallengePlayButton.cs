using Hostbridge;
using Hostbridge.Glyphmesh;

namespace DailyChallenge;

/// <summary>
/// A slot for optional play content hosted by the banner, the calendar and the lose screen. Without content
/// settings (as in this game) it stays empty and every operation does nothing.
/// </summary>
public sealed class DailyChallengePlayButton : SceneBehaviour
{
    public Transform? _parent;

    /// <summary>The host's play label, beside which the content sits.</summary>
    public GlyphmeshText? _buttonText;

    private DailyChallengePlayButtonContentSettings? _settings;
    private DailyChallengePlayButtonAbstractContent? _instance;

    public enum Placement
    {
        Banner = 0,
        Calendar = 1,
        LoseScreen = 2,
    }

    internal DailyChallengePlayButtonAbstractContent? Instance => _instance;

    public void Init(DailyChallengePlayButtonContentSettings? settings, Placement placement)
    {
        _settings = settings;
        if (_settings is null)
        {
            return;
        }

        ViewTemplate? template = placement switch
        {
            Placement.LoseScreen => _settings.LoseScreenContent,
            Placement.Calendar => _settings.CalendarContent,
            Placement.Banner => _settings.BannerContent,
            _ => throw new ArgumentOutOfRangeException(nameof(placement)),
        };
        if (template?.Instantiate(_parent ?? transform).Get<DailyChallengePlayButtonAbstractContent>() is { } content)
        {
            _instance = content;
            content.Init();
        }
    }

    public void Show() => _instance?.Show();

    public void Hide() => _instance?.Hide();

    public void Subscribe() => _instance?.Subscribe();

    public void Unsubscribe() => _instance?.Unsubscribe();

    public void OnClick() => _instance?.OnClick();
}
