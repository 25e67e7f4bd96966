/*
 * Checks how the reward popup moves through its pages, what its buttons offer and which rewards it
 * hands over. Open starts a menu scene, replaces the module's rewards adapter and page factory
 * with ones built on _rewards, and opens the popup with a callback that records what was received.
 * Tests then click the popup's buttons, advance time and compare the view with _rewards.Given and
 * _extra. Adapter settings such as AdsClosedEarly or Shown have to be changed before the click or
 * the Open call that depends on them.
 */
using Quillmarsh.Platform;
using Quillmarsh.Tests.App.Menu;
using Talvonar.Backend;
using Talvonar.Core.DI;
using Talvonar.Ui;
using TodaysGoals;
using TodaysGoals.Ui;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule.Ui;

/// <summary>
/// The reward popup opened through the real windows manager over the menu. This game's own adapter never
/// opens it, so a scripted game that can multiply every item stands in for it.
/// </summary>
public sealed class TodaysGoalsRewardPopupTests : IDisposable
{
    /// <summary>
    /// Serves both as the bound adapter and as the source for the page factory, so the popup and
    /// its pages agree on what can be multiplied.
    /// </summary>
    private readonly TodaysGoalsRig.ScriptedRewards _rewards = new();
    /// <summary>
    /// Names of the items passed to the popup's callback; it stays empty as long as nothing has
    /// been multiplied.
    /// </summary>
    private readonly List<string> _extra = new();
    private StandInServers? _servers;
    private MenuScene? _scene;

    /// <summary>
    /// Items named in Shown are the ones offered with a multiplier; the single-item test clears the
    /// set to get a plain claim.
    /// </summary>
    public TodaysGoalsRewardPopupTests() => _rewards.Shown.UnionWith(["coins", "hint", "gems"]);

    public void Dispose()
    {
        _scene?.Dispose();
        MakerServers.UseStandIn(null);
        _servers?.Dispose();
    }

    [Fact]
    public void Multiplying_all_walks_every_page_with_its_multiplied_count_and_ok_closes_the_popup()
    {
        TodaysGoalsRewardPopupView view = Open(3, ["coins", "hint", "gems"], multipliedAll: true);
        Assert.Equal(3, view._paginator!.DotCount);
        Assert.Equal("Claim all x3", view._buttons!._mainText!.text);
        Assert.Equal("Continue", view._buttons._additionalText!.text);

        _scene!.Click(view._buttons._mainButton!.Button);
        _scene.Run(3f);

        // The callback passes multiplier - 1, the part on top of the base amount: with x3, 10
        // coins are recorded as "coinsx10*2".
        Assert.Equal(["coinsx10*2", "hintx20*2", "gemsx30*2"], _rewards.Given);
        Assert.Equal(2, view.CurrentIndex);
        // The third item has a base count of 30, and 30 * 3 gives 90.
        Assert.Equal("+90", ((TodaysGoalsRewardPageDefault)view.CurrentPage!).CountText);
        Assert.Equal("OK", view._buttons._mainText.text);
        Assert.False(view._buttons._additionalContainer!.activeFlag);
        _scene.Backend.SaveLastFrame(Path.Combine(AppContext.BaseDirectory, "tdg-reward-popup-en.png"));

        _scene.Click(view._buttons._mainButton.Button);
        _scene.Run(1f);
        Assert.False(_scene.Windows.IsOpened<TodaysGoalsRewardPopupController>());
        Assert.Contains(Actions(), a => a.EndsWith("\"action\":\"claim_x_all\"}", StringComparison.Ordinal));
    }

    [Fact]
    public void Per_page_the_item_is_multiplied_or_claimed_and_the_last_page_claims()
    {
        TodaysGoalsRewardPopupView view = Open(2, ["coins", "hint"], multipliedAll: false);
        Assert.Equal("Claim x2", view._buttons!._mainText!.text);

        _scene!.Click(view._buttons._mainButton!.Button);
        _scene.Run(2f);
        Assert.Equal(["coinsx10*1"], _rewards.Given);
        Assert.Equal(1, view.CurrentIndex);
        Assert.Equal("Claim", view._buttons._additionalText!.text);

        _scene.Click(view._buttons._additionalButton!.Button);
        _scene.Run(1f);

        // Unchanged from the first page: a plain claim on the last page closes the popup without
        // going through the multiply callback.
        Assert.Equal(["coinsx10*1"], _rewards.Given);
        Assert.False(_scene.Windows.IsOpened<TodaysGoalsRewardPopupController>());
    }

    [Fact]
    public void A_single_item_the_game_cannot_multiply_shows_no_dots_and_only_claim()
    {
        _rewards.Shown.Clear();
        TodaysGoalsRewardPopupView view = Open(3, ["coins"], multipliedAll: true);

        Assert.False(view._paginator!.sceneObject.activeFlag);
        Assert.Equal("Claim", view._buttons!._mainText!.text);
        Assert.False(view._buttons._additionalContainer!.activeFlag);
    }

    [Fact]
    public void Without_a_page_for_any_item_the_popup_closes_at_once_and_reports_it()
    {
        // No page settings means no page can be built. The returned view is ignored, because the
        // popup has already closed by the time Open returns.
        Open(3, ["ticket"], multipliedAll: false, withPages: false);

        Assert.False(_scene!.Windows.IsOpened<TodaysGoalsRewardPopupController>());
        Assert.Empty(_extra);
        Assert.Contains(_scene.Game.Plugins.Calls, c => c.Method == "AnalyticsSendEvent" && (string)c.Args[0]! == "game_handled_exception" && ((string)c.Args[1]!).Contains("invalid_value", StringComparison.Ordinal));
    }

    [Fact]
    public void A_multiply_all_ad_closed_early_gives_nothing_and_a_later_single_ad_multiplies_only_its_page()
    {
        // Only the first ad is cut short, so the second one, watched later for a single page,
        // completes.
        _rewards.AdsClosedEarly = 1;
        TodaysGoalsRewardPopupView view = Open(2, ["coins", "hint", "gems"], multipliedAll: true);

        _scene!.Click(view._buttons!._mainButton!.Button);
        _scene.Run(1f);
        // After the failed ad the popup is where it was: same page, base count, and the offer for
        // all items still standing.
        Assert.Empty(_extra);
        Assert.Equal(0, view.CurrentIndex);
        Assert.Equal("Claim all x2", view._buttons._mainText!.text);
        Assert.Equal("+10", Page(view).CountText);

        // The additional button moves on without multiplying; from here the main button offers
        // only the current page, "Claim x2" instead of "Claim all x2".
        _scene.Click(view._buttons._additionalButton!.Button);
        _scene.Run(2f);
        Assert.Equal(1, view.CurrentIndex);
        Assert.Equal("Claim x2", view._buttons._mainText.text);

        _scene.Click(view._buttons._mainButton.Button);
        _scene.Run(2f);

        Assert.Equal(["hint"], _extra);
        Assert.Equal(["hintx20*1"], _rewards.Given);
        Assert.Equal(2, view.CurrentIndex);
        // The last page still shows its base count, as the single ad multiplied the hint alone.
        Assert.Equal("+30", Page(view).CountText);
    }

    [Fact]
    public void A_completed_single_ad_shows_the_multiplied_count_then_slides_on_and_the_back_key_is_swallowed()
    {
        TodaysGoalsRewardPopupView view = Open(3, ["coins", "hint"], multipliedAll: false, counts: [5, 7]);
        // Held in a local because CurrentPage points at the second page by the time the multiplied
        // count, 5 * 3 = 15, is checked.
        TodaysGoalsRewardPageDefault first = Page(view);
        Assert.Equal("+5", first.CountText);

        _scene!.PressEscape();
        _scene.Run(1f);
        Assert.True(_scene.Windows.IsOpened<TodaysGoalsRewardPopupController>());

        _scene.Click(view._buttons!._mainButton!.Button);
        _scene.Run(2f);

        Assert.Equal("+15", first.CountText);
        Assert.Equal(1, view.CurrentIndex);
        Assert.Equal("+7", Page(view).CountText);
        // Pages are shown by sliding their common content to the left, so index 1 leaves it at a
        // negative x.
        Assert.Equal(-279f, view.Content!.anchoredPosition.x, 0.01f);
    }

    private static TodaysGoalsRewardPageDefault Page(TodaysGoalsRewardPopupView view) => (TodaysGoalsRewardPageDefault)view.CurrentPage!;

    /// <summary>
    /// Returns the raw JSON payloads of the popup's action events, in the order they were sent.
    /// </summary>
    private string[] Actions() =>
        [.. _scene!.Game.Plugins.Calls.Where(c => c.Method == "AnalyticsSendEvent" && (string)c.Args[0]! == "tdg_screen_action").Select(c => (string)c.Args[1]!)];

    /// <summary>
    /// Opens the popup over a fresh menu. Base counts default to 10, 20, 30 by position; a counts
    /// array, when given, needs an entry for each name or the indexing throws.
    /// </summary>
    private TodaysGoalsRewardPopupView Open(int multiplier, string[] names, bool multipliedAll, bool withPages = true, int[]? counts = null)
    {
        _scene = new MenuScene(() =>
        {
            _servers = StandInServers.Start(Hostbridge.DataPaths.Content);
            MakerServers.UseStandIn(_servers!.BaseAddress);
        });
        _scene.RunUntil(() => TodaysGoalsController.IsInitialized, "today's goals to start");
        // Swapped only after the module has started, and both together: the factory holds an
        // adapter of its own, so replacing just one would leave popup and pages on different
        // adapters.
        TodaysGoalsContext.Unbind<ITodaysGoalsRewardsAdapter>();
        TodaysGoalsContext.Unbind<TodaysGoalsRewardPopupPagesFactory>();
        TodaysGoalsContext.Bind<ITodaysGoalsRewardsAdapter>(_rewards);
        TodaysGoalsContext.Bind(new TodaysGoalsRewardPopupPagesFactory(_rewards));
        var settings = new TodaysGoalsRewardPopupSettings();
        if (withPages)
        {
            settings._pageSettings.AddRange(names.Select(n => new TodaysGoalsRewardPopupPageSettings { _name = n, _isCountable = true }));
        }

        List<InGameRewardItem> items = [.. names.Select((n, i) => new InGameRewardItem(n, counts?[i] ?? (i + 1) * 10, true))];
        var data = new TodaysGoalsRewardPopupData(items, multipliedAll, settings, multiplier, received =>
        {
            _extra.AddRange(received.Select(r => r.Name));
            _rewards.CollectRewards(received, multiplier - 1);
        });
        _scene.Windows.Open<TodaysGoalsRewardPopupController, TodaysGoalsRewardPopupData>(data, true);
        // Gives the popup time to open, or to close itself when it has no pages, before the view
        // is fetched.
        _scene.Run(1.5f);
        return _scene.Windows.GetView<TodaysGoalsRewardPopupView>()!;
    }
}
