/*
 * Checks how a toast card lays itself out, animates, takes its colours and reports clicks. Make
 * builds a card from the shared template, initialises it and switches it off, so a test starts
 * with a hidden card and calls PlayShow before measuring. With animation off the final state can
 * be read at once; with animation on the test moves the scene clock itself. The scene belongs to
 * the test that opened it and is disposed with it.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.Toasts;

public class ToastControllerTests
{
    private const string Short = "Offline";
    private const string Long = "You are offline. Connect to the internet to load this month's daily challenges and your cups.";

    /// <summary>
    /// OnInit runs before the card is switched off, so the texts, click callback and colour choice
    /// are in place when PlayShow makes it active.
    /// </summary>
    private static ToastController Make(KitScene scene, string description = Short, bool overrideColors = false, Action? onClick = null)
    {
        var toast = scene.Build<ToastController>(ToastTemplates.Toast);
        toast.OnInit(new ToastControllerSettings("No connection", description, onClick, overrideColors));
        toast.sceneObject.SetActive(false);
        return toast;
    }

    [Fact]
    public void ACardWithShortTextsKeepsItsMinimalHeightAndALongDescriptionGrowsIt()
    {
        using var scene = new KitScene();
        var toast = Make(scene);

        toast.PlayShow(null, false);
        var shortHeight = toast.Rect!.rect.height;
        // A language change on a card that is already showing must redo the layout, since nothing
        // calls PlayShow again before the heights are read.
        toast.OnLanguageChange("No connection", Long);
        var title = toast.Title!.rectTransform.rect.height;
        var description = toast.Description!.preferredHeight;

        Assert.Equal(toast.MinimalHeight, shortHeight);
        // Proves that the long text really wraps onto several lines; otherwise the height sum
        // below could hold for a card that never had to grow.
        Assert.True(description > 2 * toast.Description.fontSize);
        Assert.Equal(title + toast.SpaceBeforeTexts + toast.SpaceBetweenTexts + description + toast.SpaceAfterTexts, toast.Rect.rect.height, 2);
        // The offset is negative because the description hangs below the top edge: a title of 22
        // with gaps of 12 and 4 puts it at -38.
        Assert.Equal(-(title + toast.SpaceBeforeTexts + toast.SpaceBetweenTexts), toast.Description.rectTransform.anchoredPosition.y, 2);
    }

    [Fact]
    public void AShortTitleStillTakesTheMinimalTitleHeight()
    {
        using var scene = new KitScene();
        var toast = Make(scene);
        toast.Title!.fontSize = 12f;

        toast.PlayShow(null, false);

        // Confirms that the small font brings the text under the minimum, so the height checked
        // next can only come from that minimum.
        Assert.True(toast.Title.preferredHeight < toast.TitleMinHeight);
        Assert.Equal(toast.TitleMinHeight, toast.Title.rectTransform.rect.height, 2);
    }

    /// <summary>
    /// The slide lasts 0.3 seconds of scaled time. In the last row 0.3 real seconds at half speed
    /// give 0.15 game seconds, so the curve is read at 0.5 and not at its end.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 0.15f, 0.5f)]
    [InlineData(1f, 0.3f, 1f)]
    [InlineData(0.5f, 0.3f, 0.5f)]
    public void TheCardSlidesDownAndFadesInOnTheGamesTime(float timeScale, float seconds, float time)
    {
        using var scene = new KitScene();
        var toast = Make(scene);
        var eased = AnimationUtils.CreateCurve(0.64f, 0.04f, 0.35f, 1f).Evaluate(time);
        using var scaled = new TimeScale(timeScale);
        toast.PlayShow(null, true);
        // Adds no time, so the elapsed time stays exactly the seconds given by the row.
        scene.Step(0f);
        scene.Step(seconds);

        Assert.Equal(toast.StartAnchoredPosition.y + ToastController.AnimationOffset * (1f - eased), toast.Rect!.anchoredPosition.y, 1);
        Assert.Equal(eased, toast.CanvasGroup!.alpha, 2);
    }

    /// <summary>
    /// A show that is cut short must drop its callback, or the caller would hear "shown" for a card
    /// that is already leaving.
    /// </summary>
    [Fact]
    public void HidingDuringTheShowTakesOverAndNeverCallsTheShowsCompletion()
    {
        using var scene = new KitScene();
        var toast = Make(scene);
        var log = new List<string>();

        toast.PlayShow(() => log.Add("shown"), true);
        scene.Step(0f);
        scene.Step(0.1f);
        var y = toast.Rect!.anchoredPosition.y;
        toast.PlayHide(() => log.Add("hidden"), true);
        scene.Step(0f);
        scene.Step(0.01f);

        // The card has to leave from the height it had reached. Jumping to its resting place first
        // would put it lower than y.
        Assert.True(toast.Rect.anchoredPosition.y >= y);
        scene.Run(0.5f);
        Assert.Equal(["hidden"], log);
        Assert.False(toast.sceneObject.activeFlag);
        Assert.Equal(toast.StartAnchoredPosition.y + ToastController.AnimationOffset, toast.Rect.anchoredPosition.y, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnATabletTheCardIsCentredAtTheTopAtItsTabletWidth(bool tablet)
    {
        using var scene = new KitScene(tablet);
        var toast = Make(scene);

        toast.PlayShow(null, false);

        Assert.Equal(tablet ? new Vector2(0.5f, 1f) : new Vector2(0f, 1f), toast.Rect!.anchorMin);
        // A phone card stretches over the 1080 wide canvas less one margin on each side, while a
        // tablet card keeps a fixed width.
        Assert.Equal(tablet ? toast.TabletContentWidth : 1080f - 2 * ToastTemplates.Margin, toast.Rect.rect.width, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThemeColoursReplaceTheTemplatesOnlyWhenOverridden(bool overrideColors)
    {
        using var scene = new KitScene();
        var theme = new KitTheme();
        // A second copy that never gets OnInit, so it still has the template's own colours to
        // compare with.
        var template = scene.Build<ToastController>(ToastTemplates.Toast);
        var toast = Make(scene, overrideColors: overrideColors);

        toast.PlayShow(null, false);

        var background = overrideColors ? KitTheme.Color("toast_background") : template.Background!.color;
        var cross = overrideColors ? KitTheme.Color("toast_cross_icon_background") : template.ButtonCloseBackground!.color;
        Assert.Equal(background, toast.Background!.color);
        Assert.Equal(overrideColors ? KitTheme.Color("toast_title_text") : template.Title!.color, toast.Title!.color);
        Assert.Equal(overrideColors ? cross : template.CloseButton!.colors.pressedColor, toast.CloseButton!.colors.pressedColor);
        // An overridden button is invisible until pressed: its normal colour has zero alpha and
        // only the pressed colour shows.
        Assert.Equal(overrideColors ? 0f : template.CloseButton!.colors.normalColor.a, toast.CloseButton.colors.normalColor.a);
    }

    [Fact]
    public void TheCloseButtonOnlyReportsWhileSubscribed()
    {
        using var scene = new KitScene();
        var clicks = 0;
        var toast = Make(scene, onClick: () => clicks++);
        toast.PlayShow(null, false);

        toast.OnSubscribe();
        toast.CloseButton!.onClick.Invoke();
        toast.OnUnsubscribe();
        toast.CloseButton.onClick.Invoke();

        Assert.Equal(1, clicks);
        // The click only reaches the callback; the card does not hide itself, so closing is left
        // to whoever supplied that callback.
        Assert.True(toast.sceneObject.activeFlag);
    }
}
