using Hostbridge;
using Hostbridge.UI;
using Newtonsoft.Json.Linq;
using Quillmarsh.Tests.Tournaments.Ui;
using Quillmarsh.Tests.Ui;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Tournaments;
using Talvonar.Tournaments.UI;
using Talvonar.Ui;
using Talvonar.Utils;
using Talvonar.Wrappers;
using static Quillmarsh.Tests.TournamentsReplies;

namespace Quillmarsh.Tests.Tournaments.Popups;

/// <summary>
/// A started tournaments module over the stand-in service whose popups open through a real windows manager on
/// a 1080 by 1920 canvas, with the package's windows and texts, the game's alert, and the host's click sounds
/// and help centre recorded. The life cycle hands over to a recorder, so a test decides when a handler runs.
/// </summary>
internal sealed class TournamentsPopupsScope : IDisposable, ITournamentsSoundsAdapter, ITalvZendesk
{
    public const string Id = "cup-9";

    private readonly PinnedLanguage _language;

    public TournamentsPopupsScope(bool arabic = false, int popUpSortingOrder = -1, bool tutorialIsStars = true)
    {
        _language = new PinnedLanguage(arabic);
        Localization.Code = arabic ? "ar" : "en";
        Engine engine = Scope.Net.Plugins.Game.Engine;
        TournamentsPopupTemplates.Register(engine);
        ScreenUtils.DeviceTypeDetector = new FixedDevice(false);
        var root = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(CanvasRaycaster),
            typeof(WindowsManager), typeof(CanvasScalerUtil), typeof(DefaultBackButtonListener));
        root.Get<CanvasScaler>()!.referenceResolution = new Vector2(1080f, 1920f);
        Manager = root.Get<WindowsManager>()!;
        Manager.Initialize([new UiSceneSettings(new DevicePrefabs { Windows = { TalvPopupTemplate.Create() } })], new FixedDevice(false), Localization);
        Scope.UiAdapter = new TournamentsWindows(Manager);
        Scope.Settings = new TournamentsSettings { PopUpSortingOrder = popUpSortingOrder, TutorialIsStars = tutorialIsStars };
        Scope.Sounds = this;
        Scope.HelpCentre = this;
        Controller = Scope.StartWithoutReplies();
        Controller.UiFlow = Flow;
        Step();
    }

    public TournamentsScope Scope { get; } = new();

    public TournamentsController Controller { get; }

    public TournamentsUiFlowRecorder Flow { get; } = new();

    public WindowsManager Manager { get; }

    public FakeLocalization Localization { get; } = new();

    /// <summary>The windows manager as the UI flow hands it out, holding the loaded package's windows.</summary>
    public IWindowsManager Windows => Controller.UiController!.WindowsManager!;

    /// <summary>What the popups asked of the host, in order: "click" and "help centre".</summary>
    public List<string> Host { get; } = [];

    public TournamentsAwardsRecorder Awards => Scope.Awards;

    public HeadlessBackend Backend => (HeadlessBackend)Scope.Net.Plugins.Game.Engine.Backend;

    public TournamentEvent? Current => Controller.EventController!.CurrentTournament;

    int ITalvZendesk.MessagesCount => 0;

    event UnreadMessagesDelegate ITalvZendesk.UpdateMessagesCount
    {
        add { }
        remove { }
    }

    /// <summary>A running tournament of the player, with its package loaded.</summary>
    public TournamentEvent Running(int gamesLeft = 0, int myTotal = 6, long? end = null)
    {
        long finish = end ?? Scope.Now + 1000;
        return Scope.Apply(Controller, TournamentsReplies.Running(Record(Id, finish - 5000, finish, gamesLeft, Rows(myTotal))))!;
    }

    /// <summary>The tournament's final result, ended the given seconds ago, applied by the life cycle.</summary>
    public TournamentEvent Finished(int gamesLeft, int myTotal, long endedSecondsAgo, params AchievementResponse[] medals)
    {
        long end = Scope.Now - endedSecondsAgo;
        TournamentEvent tournament = Running(gamesLeft, myTotal, end);
        Scope.Apply(Controller, TournamentsReplies.Finished(Record(Id, end - 5000, end, gamesLeft, Rows(myTotal)), medals));
        return tournament;
    }

    /// <summary>Opens the tutorial through the UI flow, over the package's pages.</summary>
    public TournamentsTutorialPopUpVc? OpenTutorial()
    {
        Controller.UiController!.ShowTutorialPopUp();
        Settle();
        return Top<TournamentsTutorialPopUpVc>();
    }

    public T? Top<T>()
        where T : class => Manager.GetTop() as T;

    public void Step(float seconds = HeadlessGame.Frame) => Scope.Net.Plugins.Game.Engine.Step(seconds);

    /// <summary>Lets the popups' show and hide animations end.</summary>
    public void Settle()
    {
        for (int i = 0; i < 60; i++)
        {
            Step();
        }
    }

    public void Click(Component target) => TournamentsUiSteps.Click(Scope, target);

    public void PressBack() => TournamentsUiSteps.PressEscape(Scope);

    /// <summary>Drags the pointer across the middle of the screen by the given pixels, in small moves.</summary>
    public void Swipe(float dx)
    {
        var start = new Vector2(540f, 1000f);
        Backend.QueueInput(s =>
        {
            s.SetPointer(start);
            s.SetButton(0, true);
        });
        Step();
        for (int i = 1; i <= 5; i++)
        {
            var point = new Vector2(start.x + dx * i / 5f, start.y);
            Backend.QueueInput(s => s.SetPointer(point));
            Step();
        }

        Backend.QueueInput(s => s.SetButton(0, false));
        Step();
    }

    /// <summary>The analytics events of one name sent so far, as their parameters.</summary>
    public JObject[] Sent(string name) => TournamentsUiSteps.Sent(Scope, name);

    /// <summary>The tournaments screen and action events so far, each as "screen placement" or "screen action".</summary>
    public List<string> Screens() =>
        Scope.Net.Plugins.CallsOf("AnalyticsSendEvent").Where(c => ((string)c.Args[0]!).StartsWith("tournaments_screen", StringComparison.Ordinal))
            .Select(c => JObject.Parse((string)c.Args[1]!)).Select(e => $"{e["screen"]} {e["action"] ?? e["placement"]}".Trim()).ToList();

    /// <summary>The texts drawn in the last frame.</summary>
    public List<string> Texts() => Backend.LastFrame.VisibleTexts().Select(t => t.Text ?? "").ToList();

    public void SoundRequested(TournamnetsSoundPlacement placement) => Host.Add(placement.ToString());

    public void ShowHelpCenter() => Host.Add("help centre");

    public void ShowUserTickets()
    {
    }

    public void RequestUnreadMessagesCount()
    {
    }

    public void Dispose()
    {
        _language.Dispose();
        Scope.Dispose();
    }

    private static TournamentLeaderboardResponse[] Rows(int myTotal) => [Row("a", 30, 1), Row("me", myTotal, 1, me: true, best: 3, bestTime: 1)];
}
