/*
 * Builds the node trees of the toast and tongue banners in code and fills the component fields
 * that the banner classes read later. The container's Awake asks for the two places, and its Init
 * instantiates one template under the matching place. Each tree has a stretched root that carries
 * the banner component and a "Content" child that holds the picture, the canvas group and the
 * visible parts. Content is what slides, fades and switches on and off, while the root stays put.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh;
using TalvUI.Wrappers;

namespace TodaysGoals.Ui;

/// <summary>The two looks of the in-game banner and their places on a game screen.</summary>
internal static class TodaysGoalsBannerTemplates
{
    /// <summary>
    /// The builder has to put the banner component on the root it returns: the container calls
    /// Get&lt;TodaysGoalsGameBanner&gt;() on the instantiated result and stays uninitialized when
    /// that gives null.
    /// </summary>
    public static readonly ViewTemplate Toast = new("TodaysGoalsToast", BuildToast);
    public static readonly ViewTemplate Tongue = new("TodaysGoalsTongue", BuildTongue);

    /// <summary>
    /// Root and content are stretched over their place, so these sizes are also the banner sizes,
    /// and the insets in the builders are worked out against them.
    /// </summary>
    private const float ToastWidth = 1000f;
    private const float ToastHeight = 560f;
    private const float TongueWidth = 680f;
    private const float TongueHeight = 230f;

    public static RectTransform ToastParent(RectTransform screen)
    {
        var parent = KitTemplates.Node("ToastPlace", screen);
        // Anchor and pivot both lie at the top centre, so the position is the gap above the toast:
        // it spans 220 to 780 units below the screen's top edge and stays centred at any width.
        parent.anchorMin = parent.anchorMax = new Vector2(0.5f, 1f);
        parent.pivot = new Vector2(0.5f, 1f);
        parent.sizeDelta = new Vector2(ToastWidth, ToastHeight);
        parent.anchoredPosition = new Vector2(0f, -220f);
        return parent;
    }

    public static RectTransform TongueParent(RectTransform screen)
    {
        var parent = KitTemplates.Node("TonguePlace", screen);
        // With anchor and pivot at the top left, x = 0 keeps the tongue flush with the screen's
        // left edge, from which it slides in; it spans 260 to 490 units below the top.
        parent.anchorMin = parent.anchorMax = new Vector2(0f, 1f);
        parent.pivot = new Vector2(0f, 1f);
        parent.sizeDelta = new Vector2(TongueWidth, TongueHeight);
        parent.anchoredPosition = new Vector2(0f, -260f);
        return parent;
    }

    private static SceneObject BuildToast()
    {
        var root = KitTemplates.Stretch(KitTemplates.Node("Toast", null));
        var content = KitTemplates.Stretch(KitTemplates.Node("Content", root, typeof(CanvasGroup), typeof(Image)));
        ThemeColors.Picture(content.Get<Image>()!, "panel_card", TgColors.Get(TgThemeColorsKey.tg_toast_back));
        // The component goes on the root and not on the content, because IsActive switches the
        // content off and would otherwise switch off the banner's own object too.
        var toast = root.sceneObject.Add<TodaysGoalsToast>();
        toast._content = content.sceneObject;
        toast._contentRect = content;
        toast._contentGroup = content.Get<CanvasGroup>();
        var header = KitTemplates.Node("Header", content);
        header.anchorMin = new Vector2(0f, 1f);
        header.anchorMax = Vector2.one;
        header.pivot = new Vector2(0.5f, 1f);
        // The anchors span the content's width, so -80 is a difference and not a width: 1000 - 80
        // = 920. The header ends 16 + 96 = 112 units below the top.
        header.sizeDelta = new Vector2(-80f, 96f);
        header.anchoredPosition = new Vector2(0f, -16f);
        GlyphmeshText title = KitTemplates.Label(header, "", 50f, TgColors.Get(TgThemeColorsKey.tg_toast_title), true);
        title.alignment = TextAlignment.Left;
        KitTemplates.Localized(title).Key = "um_tg_title";
        var close = KitTemplates.Node("Close", header, typeof(Image), typeof(Button));
        close.anchorMin = close.anchorMax = new Vector2(1f, 0.5f);
        close.sizeDelta = new Vector2(72f, 72f);
        close.anchoredPosition = new Vector2(-36f, 0f);
        ThemeColors.Picture(close.Get<Image>()!, "icon_close", TgColors.Get(TgThemeColorsKey.tg_toast_title));
        toast._closeButton = close.sceneObject.Add<SimpleButton>();
        toast._closeButton.Button = close.Get<Button>()!;

        var body = KitTemplates.Stretch(KitTemplates.Node("Body", content));
        // The insets leave 1000 - 80 = 920 by 560 - 148 = 412 units for goals and reward, which
        // share this area. The top inset of 120 clears the header's end at 112; a taller header
        // needs a larger one.
        body.offsetMin = new Vector2(40f, 28f);
        body.offsetMax = new Vector2(-40f, -120f);
        toast._goals = TodaysGoalsWidgetTemplate.BuildGoals(body);
        toast._reward = BuildReward(body);
        // The toast starts hidden; PlayShow switches the content on through IsActive.
        content.sceneObject.SetActive(false);
        return root.sceneObject;
    }

    private static TodaysGoalsWidgetReward BuildReward(RectTransform body)
    {
        var panel = KitTemplates.Stretch(KitTemplates.Node("Reward", body, typeof(CanvasGroup)));
        var reward = panel.sceneObject.Add<TodaysGoalsWidgetReward>();
        reward._root = panel.sceneObject;
        reward._canvasGroup = panel.Get<CanvasGroup>();
        var gift = KitTemplates.Node("Gift", panel, typeof(Image));
        // The gift is centred at 0.7 of the panel's height. In the 412 unit body that is about
        // 288, so its lower edge at about 213 stays above the title band, which ends at 0.45 *
        // 412, about 185.
        gift.anchorMin = gift.anchorMax = new Vector2(0.5f, 0.7f);
        gift.sizeDelta = new Vector2(150f, 150f);
        ThemeColors.Picture(gift.Get<Image>()!, "icon_gift", TgColors.Get(TgThemeColorsKey.tg_toast_progress_bar_fill)).raycastTarget = false;
        reward._title = TodaysGoalsWidgetTemplate.Text(panel, 56f, TgColors.Get(TgThemeColorsKey.tg_toast_title), true, TextAlignment.Center);
        reward._title.rectTransform.anchorMax = new Vector2(1f, 0.45f);
        reward._title.rectTransform.anchorMin = new Vector2(0f, 0.25f);
        reward._body = TodaysGoalsWidgetTemplate.Text(panel, 40f, TgColors.Get(TgThemeColorsKey.tg_toast_goal_progress_text), false, TextAlignment.Center);
        reward._body.rectTransform.anchorMax = new Vector2(1f, 0.25f);
        // Goals and reward overlap, so the reward stays off until the toast has played its goals
        // and found them all completed.
        panel.sceneObject.SetActive(false);
        return reward;
    }

    private static SceneObject BuildTongue()
    {
        var root = KitTemplates.Stretch(KitTemplates.Node("Tongue", null));
        var content = KitTemplates.Stretch(KitTemplates.Node("Content", root, typeof(CanvasGroup), typeof(Image)));
        ThemeColors.Picture(content.Get<Image>()!, "panel_card", TgColors.Get(TgThemeColorsKey.tg_tongue_back));
        var tongue = root.sceneObject.Add<TodaysGoalsTongue>();
        tongue._content = content.sceneObject;
        tongue._contentRect = content;
        tongue._contentGroup = content.Get<CanvasGroup>();

        var goalsPanel = KitTemplates.Stretch(KitTemplates.Node("Goals", content, typeof(CanvasGroup)));
        // The insets leave 680 - 80 = 600 by 230 - 48 = 182 units for the goal row and the bar.
        goalsPanel.offsetMin = new Vector2(48f, 24f);
        goalsPanel.offsetMax = new Vector2(-32f, -24f);
        var goals = goalsPanel.sceneObject.Add<TodaysGoalsTongueGoals>();
        goals._root = goalsPanel.sceneObject;
        goals._canvasGroup = goalsPanel.Get<CanvasGroup>();
        var row = KitTemplates.Node("Goal", goalsPanel, typeof(CanvasGroup));
        // The row takes the upper 55 percent of the panel, about 100 units, and leaves the space
        // below it for the bar.
        row.anchorMin = new Vector2(0f, 0.45f);
        row.anchorMax = Vector2.one;
        row.sizeDelta = Vector2.zero;
        var behaviour = row.sceneObject.Add<TodaysGoalBehaviourTongue>();
        behaviour._canvasGroup = row.Get<CanvasGroup>();
        behaviour._text = TodaysGoalsWidgetTemplate.Text(row, 42f, TgColors.Get(TgThemeColorsKey.tg_tongue_goal_text), true, TextAlignment.Left);
        // The text stops 70 units before the row's right edge. The check mark is 56 wide and
        // centred 28 from that edge, so a gap of 14 remains between them.
        behaviour._text.rectTransform.offsetMax = new Vector2(-70f, 0f);
        behaviour._text.enableWordWrapping = true;
        // Long translations wrap first and may shrink from 42 down to 28 to fit the row.
        behaviour._text.enableAutoSizing = true;
        behaviour._text.fontSizeMin = 28f;
        behaviour._text.fontSizeMax = 42f;
        var check = KitTemplates.Node("Check", row, typeof(Image));
        check.anchorMin = check.anchorMax = new Vector2(1f, 0.5f);
        check.sizeDelta = new Vector2(56f, 56f);
        check.anchoredPosition = new Vector2(-28f, 0f);
        behaviour._checkMark = ThemeColors.Picture(check.Get<Image>()!, "icon_check", TgColors.Get(TgThemeColorsKey.tg_check_mark_main));
        check.sceneObject.SetActive(false);
        goals._goal = behaviour;
        goals._progressBar = TodaysGoalsWidgetTemplate.BuildBar(goalsPanel);

        var rewardPanel = KitTemplates.Stretch(KitTemplates.Node("Reward", content, typeof(CanvasGroup)));
        var reward = rewardPanel.sceneObject.Add<TodaysGoalsTongueReward>();
        reward._root = rewardPanel.sceneObject;
        reward._canvasGroup = rewardPanel.Get<CanvasGroup>();
        var gift = KitTemplates.Node("Gift", rewardPanel, typeof(Image));
        // Gift and target must stay children of the same panel, because the reward animation moves
        // the gift by local position from here to the target. They are anchored to opposite sides,
        // so their anchored positions can't be compared.
        gift.anchorMin = gift.anchorMax = new Vector2(1f, 0.5f);
        gift.sizeDelta = new Vector2(80f, 80f);
        gift.anchoredPosition = new Vector2(-72f, -40f);
        ThemeColors.Picture(gift.Get<Image>()!, "icon_gift", TgColors.Get(TgThemeColorsKey.tg_tongue_progress_bar_fill)).raycastTarget = false;
        var target = KitTemplates.Node("GiftTarget", rewardPanel);
        target.anchorMin = target.anchorMax = new Vector2(0f, 0.5f);
        // An empty node that only marks where the gift ends and how large it gets: from 80 to 150
        // units. The animation reads both values from it.
        target.sizeDelta = new Vector2(150f, 150f);
        target.anchoredPosition = new Vector2(120f, 0f);
        reward._giftBox = gift;
        reward._giftTarget = target;
        reward._body = TodaysGoalsWidgetTemplate.Text(rewardPanel, 46f, TgColors.Get(TgThemeColorsKey.tg_tongue_giftbox_text), true, TextAlignment.Left);
        reward._bodyRect = reward._body.rectTransform;
        // The text starts right of the grown gift, whose right edge lies at 120 + 75 = 195, so 35
        // units stay free.
        reward._bodyRect.offsetMin = new Vector2(230f, 0f);
        rewardPanel.sceneObject.SetActive(false);
        tongue._reward = reward;
        tongue._goals = goals;
        content.sceneObject.SetActive(false);
        return root.sceneObject;
    }
}
