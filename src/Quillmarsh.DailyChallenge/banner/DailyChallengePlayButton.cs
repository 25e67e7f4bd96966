using Hostbridge;

namespace DailyChallenge;

/// <summary>
/// A slot for optional play content hosted by the banner, the calendar and the lose screen. Without content
/// settings (as in this game) it stays empty and every operation does nothing.
/// </summary>
public sealed class DailyChallengePlayButton : SceneBehaviour
{
    public Transform? _parent;

    private DailyChallengePlayButtonContentSettings? _settings;

    public enum Placement
    {
        Banner = 0,
        Calendar = 1,
        LoseScreen = 2,
    }

    public DailyChallengePlayButtonAbstractContent? Instance { get; private set; }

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
            Instance = content;
            content.Init();
        }
    }

    public void Show() => Instance?.Show();

    public void Hide() => Instance?.Hide();

    public void Subscribe() => Instance?.Subscribe();

    public void Unsubscribe() => Instance?.Unsubscribe();

    public void OnClick() => Instance?.OnClick();
}
