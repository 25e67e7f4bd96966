/*
 * Checks the popup layout arithmetic on a hand-built tree of a root, a panel, a title, three
 * button slots and one content item. The constructor wires the tree into the configurator, and the
 * tests then set the root width and call ConfigureWidth, followed by ConfigureHeight where the
 * stacking is tested.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Rewarded;
using TalvUI.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Services.Rewarded;

public sealed class RewardedUiConfiguratorTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly RewardedUiConfigurator _configurator;
    private readonly RectTransform _root;
    private readonly RectTransform _panel;
    private readonly RewardedPopupContentNoAds _content;

    public RewardedUiConfiguratorTests()
    {
        _root = KitTemplates.Node("Root", null);
        _panel = KitTemplates.Node("Panel", _root);
        RectTransform title = KitTemplates.Node("Title", _panel);
        title.sizeDelta = new Vector2(0f, 40f);
        _configurator = _root.sceneObject.Add<RewardedUiConfigurator>();
        _configurator._rootRectTransform = _root;
        _configurator._contentRectTransform = _panel;
        _configurator._titleRectTransform = title;
        _configurator._buttonsRectTransforms = [KitTemplates.Node("Special", _panel), KitTemplates.Node("Watch", _panel), KitTemplates.Node("Cancel", _panel)];
        _content = KitTemplates.Node("Content", _panel).sceneObject.Add<RewardedPopupContentNoAds>();
        _content._height = 100f;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The rows fit the smaller of 327 and the root width less 32: 360 gives 328 and is capped at
    /// 327, 359 gives exactly 327, and 358 gives 326.
    /// </summary>
    [Theory]
    [InlineData(375f, 327f)]
    [InlineData(360f, 327f)]
    [InlineData(359f, 327f)]
    [InlineData(358f, 326f)]
    [InlineData(340f, 308f)]
    public void The_panel_keeps_its_bounds_on_narrow_roots_and_stops_at_its_width(float rootWidth, float panelWidth)
    {
        _root.sizeDelta = new Vector2(rootWidth, 667f);

        _configurator.ConfigureWidth();

        Assert.Equal(panelWidth, _panel.sizeDelta.x);
    }

    /// <summary>
    /// Content starts at 72 and is 100 high, so the first slot sits at 172. Slots of 50 with gaps
    /// of 10 follow, and 16 remain below the last: 232 + 50 + 16 = 298, or 292 + 50 + 16 = 358.
    /// </summary>
    [Theory]
    [InlineData(false, 298f, "172 232")]
    [InlineData(true, 358f, "172 232 292")]
    public void Title_content_and_the_used_slots_stack_from_the_panel_top(bool hasSpecial, float height, string insets)
    {
        _root.sizeDelta = new Vector2(375f, 667f);
        _configurator.ConfigureWidth();
        _content.Setup(new RewardedItem(), new RewardedManager());

        _configurator.ConfigureHeight(_content, hasSpecial);

        Assert.Equal(new Vector2(327f, height), _panel.sizeDelta);
        Assert.Equal((-72f, 100f), (_content.Rt!.anchoredPosition.y, _content.Rt.sizeDelta.y));
        // Without a special button slot 0 is left out, and Watch takes the first place in the
        // stack.
        var used = _configurator._buttonsRectTransforms.Skip(hasSpecial ? 0 : 1);
        Assert.Equal(insets, string.Join(" ", used.Select(slot => -slot.anchoredPosition.y)));
        Assert.All(used, slot => Assert.Equal(50f, slot.sizeDelta.y));
    }
}
