using DailyChallenge;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Imaging;
using Hostbridge.UI;
using Project;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.Core.DI;
using Talvonar.Themes;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

/// <summary>
/// The whole game headless with the daily challenge started on a fake local clock; opens the calendar as the
/// banner does and drives it with pointer input at screen points.
/// </summary>
public sealed class CalendarGame : IDisposable
{
    private readonly DailyClock _clock;

    public CalendarGame(DateTime localNow, string language = "en", int theme = 0, Action? prepare = null, int width = 1080, int height = 1920)
    {
        _clock = new DailyClock(localNow);
        Game = new ScreenGame(language, null, prepare, width: width, height: height);
        ThemeManager.ThemeStatic = theme;
        Root = ProjectContext.GetInstance<DailyChallengeWrapper>()!.Controller;
        Game.Run(0.5f);
    }

    public ScreenGame Game { get; }

    public DailyChallengeController Root { get; }

    public DailyChallengeCalendarDataController Model => DailyChallengeContext.Require<DailyChallengeCalendarDataController>();

    /// <summary>The calendar window once made, also while a popup (the tutorial) is over it.</summary>
    public DailyChallengeCalendarWindow? Window => Root.WindowsManager?.sceneObject.GetInChildren<DailyChallengeCalendarWindow>(true);

    public DailyChallengeTutorialWindow? Tutorial => Root.WindowsManager?.sceneObject.GetInChildren<DailyChallengeTutorialWindow>(true);

    public DailyChallengeCalendarWindow Open(bool autoClickPlay = false)
    {
        Root.OpenCalendar(ShowCalendarPlacement.banner, true, autoClickPlay);
        Game.Run(0.5f);
        return Window ?? throw new InvalidOperationException($"The calendar did not open (module started: {Root.IsInitialized}).");
    }

    public DailyChallengeCalendarMonthBehaviour? Page => Window?.GetCurrentMonth();

    public float ScrollPosition => Window!.ScrollController!.Scroller!.ScrollPosition;

    public List<string> Texts() => Window!.sceneObject.GetAllInChildren<GlyphmeshText>().Where(t => t.isActiveAndEnabled).Select(t => t.text).ToList();

    public CalendarPointer Finger => new(Game.Engine);

    /// <summary>How many analytics events of the name the game has sent.</summary>
    public int EventCount(string name) =>
        Game.Plugins.Calls.Count(c => c.Method == "AnalyticsSendEvent" && (string)c.Args[0]! == name);

    /// <summary>Goes through the tutorial's slides to its OK button, which closes it.</summary>
    public void CloseTutorial()
    {
        while (Tutorial is { IsShown: true } tutorial)
        {
            Finger.Click((RectTransform)tutorial.ActiveButton!.transform);
            Game.Run(0.5f);
        }
    }

    public void SaveShot(string name)
    {
        if (Environment.GetEnvironmentVariable("QM_SCREENSHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), Game.Backend.RenderLastFrame().EncodeToPNG());
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        _clock.Dispose();
    }
}
