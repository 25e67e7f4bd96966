/*
 * Runs TutorialFlow through its four words on top of a real win scene, once to the win screen and
 * once skipped halfway. The nested Screen answers the flow's requests: it keeps texts in Panel and
 * other actions in Log, and uses routines to delay the end of a word's flight and to run the real
 * board move. Start builds these parts and subscribes the flow. The tests then feed it touches and
 * matched words, and must let scene time pass so that flights and hints can complete.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Gameplay.Screens.Win;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.Tutorial;

public class TutorialFlowTests
{
    private static readonly string[] Words = ["REED", "MARSH", "HERON", "QUILL"];

    /// <summary>
    /// Has no code of its own; it is a component on which the screen and the flow can start
    /// routines.
    /// </summary>
    private sealed class Routines : SceneBehaviour
    {
    }

    /// <summary>The tutorial screen over the win scene's board: words fly for half a second, the win move is the real one.</summary>
    private sealed class Screen(WinScene scene, Routines routines) : ITutorialScreen
    {
        public List<string> Panel { get; } = [];

        public List<string> Log { get; } = [];

        public void FindWord(string word, string praise, int foundCount, Action onFlown)
        {
            Panel.Add(praise);
            Log.Add("found " + word + " " + foundCount);
            // The flow is told of the landing half a second later, so a test must let time pass
            // after a match before the flow can go on.
            routines.StartRoutine(Fly(onFlown));
        }

        public void SetHintText(string text) => Panel.Add(text);

        public void StartHintAnimation(string word, int wordsLeft) => Log.Add("finger " + word);

        public void StopFingerAnimation() => Log.Add("finger off");

        public void PlaySound(string soundId) => Log.Add("sound " + soundId);

        /// <summary>
        /// Finishes at once, which leaves the board move as the only part of the win sequence that
        /// takes time here.
        /// </summary>
        public void StartWinAnimation(Action onDone) => onDone();

        public void EndInput() => Log.Add("input off");

        public void ShowOnWinAnimation(Action onDone)
        {
            // The move needs a backdrop, so one is created under the scene's root for each call.
            var backdrop = new SceneObject("Backdrop", typeof(RectTransform)).Add<Image>();
            ((RectTransform)backdrop.transform).SetParent(scene.Root, false);
            routines.StartRoutine(BoardWinMove.ShowOnWinAnimation(scene.Board, backdrop, onDone));
        }

        public void OpenWinScreen() => scene.Open(GameModeType.Tutorial, [], WinScreenMode.Default, AnalyticsManager.AnalyticsGameMode.Standart);

        public void LoadMenu() => Log.Add("menu");

        private static System.Collections.IEnumerator Fly(Action onFlown)
        {
            yield return Wait.Seconds(0.5f);
            onFlown();
        }
    }

    private static (TutorialFlow, Screen) Start(WinScene scene)
    {
        var routines = new SceneObject("Routines", typeof(Routines)).Get<Routines>()!;
        var screen = new Screen(scene, routines);
        // The text lookup returns the key in brackets, so the tests compare keys and do not depend
        // on any language's wording.
        var flow = new TutorialFlow(screen, routines, Words, key => "[" + key + "]");
        flow.Subscribe();
        return (flow, screen);
    }

    [Fact]
    public void A_player_guided_to_the_end_reaches_the_tutorial_win_screen()
    {
        using var scene = new WinScene();
        var (flow, screen) = Start(scene);
        scene.Seconds(1.1f);
        // After 1.1 seconds without a touch the finger has been shown for the first word, and
        // nothing else has been logged.
        Assert.Equal(["finger REED"], screen.Log);

        foreach (string word in Words)
        {
            flow.OnTouchBegin();
            // A word outside the tutorial's list is refused and must leave the target in place,
            // since the right word is accepted straight after it.
            Assert.False(flow.OnWordMatched("PLOVER"));
            Assert.True(flow.OnWordMatched(word));
            flow.OnTouchEnd();
            // Covers the half-second flight and leaves time for the next hint, or for the win
            // after the last word.
            scene.Seconds(2.5f);
        }

        // Four words give seven texts: a praise for each and a new hint after the first three
        // only. The fourth praise uses the first key again.
        Assert.Equal(
        [
            "[tutorial.hint.praise.first]", "[tutorial.hint.horizontal]",
            "[tutorial.hint.praise.second]", "[tutorial.hint.diagonal]",
            "[tutorial.hint.praise.third]", "[tutorial.hint.word]",
            "[tutorial.hint.praise.first]",
        ], screen.Panel);
        Assert.Contains("finger MARSH", screen.Log);
        Assert.Contains("sound win_game", screen.Log);
        Assert.Null(flow.Target);
        Assert.True(PlayerPrefsManager.IsFirstTutorCompleteSession);
        Assert.Contains(scene.Sent, s => s.Contains("tutorial_first_play_completed"));
        Assert.Equal(5, scene.Sent.Count(s => s.Contains("tutorial_first_play_opened")));

        var win = Assert.IsType<WinScreen2Controller>(scene.Manager.GetTop());
        scene.Seconds(2f);
        Assert.Equal("[win.title.tutorial]", scene.View._title!.text);
        // The board itself has been moved under the win screen's preview, not a picture of it.
        Assert.Same(scene.View._boardPreviewParent, scene.Board.transform.parent);
        Assert.Equal("win_screen", win.ScreenId);
    }

    [Fact]
    public void Skipping_after_two_words_leaves_for_the_menu_and_counts_the_tutorial_as_done()
    {
        using var scene = new WinScene();
        var (flow, screen) = Start(scene);
        flow.OnWordMatched("REED");
        scene.Seconds(1f);
        flow.OnWordMatched("MARSH");
        scene.Seconds(1f);

        flow.OnSkipClick();
        // The second click must have no effect, so the log below may hold only one "menu".
        flow.OnSkipClick();

        Assert.Equal(1, screen.Log.Count(l => l == "menu"));
        Assert.True(PlayerPrefsManager.IsFirstTutorCompleteSession);
        Assert.Contains(scene.Sent, s => s.Contains("tutorial_first_play_skip"));
        // Skipping opens no win screen, so the window manager has nothing on top.
        Assert.Null(scene.Manager.GetTop());

        // A later tutorial reports as a repeat.
        var (again, _) = Start(scene);
        Assert.Contains(scene.Sent, s => s.Contains("tutorial_more_opened"));
        // The new flow begins with the first word again, although REED was already found in the
        // skipped one.
        Assert.Equal("REED", again.Target);
    }
}
