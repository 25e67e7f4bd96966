/*
 * Builds the object tree of the today's-goals card in code and wires each piece into the fields
 * that the controllers read. Build makes the frame and header, then fills the body with three
 * panels stretched over the same area: goals, secret level and completed. The secret-level and
 * completed panels start inactive, and the widget controller switches between the three later.
 * Siblings are created back to front, so the order of creation is also the drawing order. Sizes
 * depend on each other: header, rows and bar together have to fit in Height.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace TodaysGoals.Ui;

/// <summary>
/// Builds the menu's today's-goals card: a header with the countdown, three goal rows over the progress bar,
/// the secret-level panel and the completed panel. Texts are flipped back to read in the mirrored Arabic window;
/// the rows' counts are flipped by the goals panel itself.
/// </summary>
public static class TodaysGoalsWidgetTemplate
{
    /// <summary>
    /// Of 560, the content insets take 24 and 32 and the header 88, which leaves 416 for the body.
    /// Three rows with two gaps use 300 and the bar strip 72, so 44 is free; a taller or fourth row
    /// needs more height here.
    /// </summary>
    public const float Height = 560f;
    private const float HeaderHeight = 88f;

    // Room for a long countdown ("23 Std. 59 Min.") at its full size beside the title.
    private const float TimerWidth = 360f;
    private const float RowHeight = 92f;
    private const float RowGap = 12f;
    private const float BarHeight = 40f;

    public static TodaysGoalsWidgetController Build(Transform? parent)
    {
        var widget = KitTemplates.Node("TodaysGoalsWidget", parent, typeof(LayoutElement));
        // The menu's column shrinks its pieces towards their minimum when the window is short; the card keeps its rows.
        widget.Get<LayoutElement>()!.preferredHeight = Height;
        widget.Get<LayoutElement>()!.minHeight = Height;
        var controller = widget.sceneObject.Add<TodaysGoalsWidgetController>();
        controller._widgetRect = widget;

        // The visible parts hang under Root while the controller sits on its parent. Switching
        // Root off hides the card and leaves the controller's own object active, so it can still
        // run routines.
        var root = KitTemplates.Stretch(KitTemplates.Node("Root", widget, typeof(CanvasGroup)));
        controller._rootObject = root.sceneObject;
        controller._rootGroup = root.Get<CanvasGroup>();
        var card = KitTemplates.Stretch(KitTemplates.Node("Card", root, typeof(Image)));
        // Pure decoration does not take touches, here and below, so they reach the buttons and
        // whatever lies behind the card.
        ThemeColors.Picture(card.Get<Image>()!, "panel_card", TgColors.Get(TgThemeColorsKey.tg_banner_back_main)).raycastTarget = false;

        var content = KitTemplates.Stretch(KitTemplates.Node("Content", root, typeof(CanvasGroup)));
        content.offsetMin = new Vector2(40f, 32f);
        content.offsetMax = new Vector2(-40f, -24f);
        controller._contentParent = content;
        controller._contentGroup = content.Get<CanvasGroup>();
        // Has to equal the side insets set above, because UpdateWidgetSize rewrites them from this
        // value; with the field's default of 16 the content would widen at the first resize.
        controller._widgetPadding = 40f;

        BuildHeader(content, controller);
        var body = KitTemplates.Stretch(KitTemplates.Node("Body", content));
        // Keeps the body below the header, as offsetMax counts downwards from the top edge when
        // negative.
        body.offsetMax = new Vector2(0f, -HeaderHeight);
        controller._goals = BuildGoals(body);
        controller._secretLevel = BuildSecretLevel(body);
        BuildCompleted(body, controller);
        return controller;
    }

    private static void BuildHeader(RectTransform content, TodaysGoalsWidgetController controller)
    {
        var header = KitTemplates.Node("Header", content);
        // Stretched along the top edge with its pivot there, so the header hangs down by exactly
        // its height whatever the width of the card.
        header.anchorMin = new Vector2(0f, 1f);
        header.anchorMax = Vector2.one;
        header.pivot = new Vector2(0.5f, 1f);
        header.sizeDelta = new Vector2(0f, HeaderHeight);
        GlyphmeshText title = KitTemplates.Label(header, "", 56f, TgColors.Get(TgThemeColorsKey.tg_title_main), true);
        title.alignment = TextAlignment.Left;
        // Ends the title where the timer begins, so a long translation cannot run under the
        // countdown.
        title.rectTransform.offsetMax = new Vector2(-TimerWidth, 0f);
        KitTemplates.Localized(title).Key = "um_tg_title";
        var timer = KitTemplates.Node("Timer", header);
        timer.anchorMin = new Vector2(1f, 0f);
        timer.anchorMax = Vector2.one;
        // With the pivot on the right edge, the timer's width grows towards the title and its
        // right end stays in place.
        timer.pivot = new Vector2(1f, 0.5f);
        timer.sizeDelta = new Vector2(TimerWidth, 0f);
        var icon = KitTemplates.Node("Icon", timer, typeof(Image));
        icon.anchorMin = icon.anchorMax = new Vector2(0f, 0.5f);
        icon.sizeDelta = new Vector2(44f, 44f);
        icon.anchoredPosition = new Vector2(28f, 0f);
        ThemeColors.Picture(icon.Get<Image>()!, "icon_timer", TgColors.Get(TgThemeColorsKey.tg_timer_main)).raycastTarget = false;
        controller._timerText = Text(timer, 42f, TgColors.Get(TgThemeColorsKey.tg_timer_main), false, TextAlignment.Right);
        // Leaves 56 for the icon, so 304 of the 360 remain for the text.
        controller._timerText.rectTransform.offsetMin = new Vector2(56f, 0f);
        // A long countdown ("23 Std. 59 Min.") shrinks to a readable size, then takes two lines of the header.
        KitTemplates.ShrinkThenWrap(controller._timerText, 32f);
    }

    internal static TodaysGoalsWidgetGoals BuildGoals(RectTransform body)
    {
        var panel = KitTemplates.Stretch(KitTemplates.Node("Goals", body, typeof(CanvasGroup)));
        var goals = panel.sceneObject.Add<TodaysGoalsWidgetGoals>();
        goals._root = panel.sceneObject;
        goals._canvasGroup = panel.Get<CanvasGroup>();
        for (int i = 0; i < 3; i++)
        {
            // The order of adding matters: the goals panel pairs the row at an index with the goal
            // at the same index.
            goals._goals.Add(BuildRow(panel, i));
        }

        goals._progressBar = BuildBar(panel);
        return goals;
    }

    private static TodaysGoalBehaviour BuildRow(RectTransform panel, int index)
    {
        var row = KitTemplates.Node("Goal" + index, panel);
        row.anchorMin = new Vector2(0f, 1f);
        row.anchorMax = Vector2.one;
        row.pivot = new Vector2(0.5f, 1f);
        row.sizeDelta = new Vector2(0f, RowHeight);
        // Each row lies 104 below the one before, its height plus the gap, giving tops at 0, −104
        // and −208.
        row.anchoredPosition = new Vector2(0f, -index * (RowHeight + RowGap));
        var behaviour = row.sceneObject.Add<TodaysGoalBehaviour>();
        var outer = KitTemplates.Stretch(KitTemplates.Node("OuterShadow", row, typeof(Image)));
        // Shifted down by 6 so that it shows below the background, which is created next and
        // covers the rest.
        outer.anchoredPosition = new Vector2(0f, -6f);
        behaviour._outerShadow = ThemeColors.Picture(outer.Get<Image>()!, "pill", TgColors.Get(TgThemeColorsKey.tg_goal_shadow_main));
        var back = KitTemplates.Stretch(KitTemplates.Node("Background", row, typeof(Image)));
        behaviour._background = ThemeColors.Picture(back.Get<Image>()!, "pill", TgColors.Get(TgThemeColorsKey.tg_goal_back_main));
        var inner = KitTemplates.Stretch(KitTemplates.Node("InnerShadow", row, typeof(Image)), 4f);
        behaviour._innerShadow = ThemeColors.Picture(inner.Get<Image>()!, "pill_outline", TgColors.Get(TgThemeColorsKey.tg_goal_shadow_main));
        foreach (Image image in new[] { behaviour._outerShadow, behaviour._background, behaviour._innerShadow })
        {
            image.raycastTarget = false;
        }

        behaviour._goalName = Text(row, 40f, TgColors.Get(TgThemeColorsKey.tg_goal_text_main), false, TextAlignment.Left);
        behaviour._goalName.rectTransform.offsetMin = new Vector2(36f, 0f);
        // Keeps 170 free at the right end for the count or the check mark.
        behaviour._goalName.rectTransform.offsetMax = new Vector2(-170f, 0f);
        behaviour._goalName.enableWordWrapping = true;
        // Bounds for fitting the name between 26 and 40. The goals panel later gives all rows the
        // smallest fitted size, so one long name can shrink the others down to this limit.
        behaviour._goalName.fontSizeMin = 26f;
        behaviour._goalName.fontSizeMax = 40f;

        var progress = KitTemplates.Node("Progress", row, typeof(GlyphmeshText));
        progress.anchorMin = new Vector2(1f, 0f);
        progress.anchorMax = Vector2.one;
        progress.sizeDelta = new Vector2(150f, 0f);
        progress.anchoredPosition = new Vector2(-103f, 0f);
        // Styled without the TransformArabicFixer that Text would add: the goals panel already
        // hands each row a scale of −1 on x for Arabic, and a second flip would cancel it.
        behaviour._progressText = Style(progress.Get<GlyphmeshText>()!, 40f, TgColors.Get(TgThemeColorsKey.tg_goal_progress_text_main), true, TextAlignment.Right);

        var check = KitTemplates.Node("CheckMark", row, typeof(Image));
        check.anchorMin = check.anchorMax = new Vector2(1f, 0.5f);
        check.sizeDelta = new Vector2(60f, 60f);
        check.anchoredPosition = new Vector2(-64f, 0f);
        behaviour._checkMark = ThemeColors.Picture(check.Get<Image>()!, "icon_check", TgColors.Get(TgThemeColorsKey.tg_check_mark_main));
        behaviour._checkMark.raycastTarget = false;
        // Sits at the same end of the row as the count, so it starts off and the goals panel turns
        // it on for a finished goal.
        check.sceneObject.SetActive(false);
        return behaviour;
    }

    internal static TodaysGoalsProgressBar BuildBar(RectTransform panel)
    {
        var holder = KitTemplates.Node("ProgressBar", panel);
        // Fixed to the bottom edge, so the free space of the body falls between the last row and
        // the bar.
        holder.anchorMin = Vector2.zero;
        holder.anchorMax = new Vector2(1f, 0f);
        holder.pivot = new Vector2(0.5f, 0f);
        holder.sizeDelta = new Vector2(0f, 72f);
        var bar = holder.sceneObject.Add<TodaysGoalsProgressBar>();

        var barRoot = KitTemplates.Node("BarRoot", holder);
        barRoot.anchorMin = new Vector2(0f, 0.5f);
        barRoot.anchorMax = new Vector2(1f, 0.5f);
        barRoot.offsetMin = new Vector2(0f, -BarHeight / 2f);
        // Stops 250 short of the right end, where the percentage and the gift box stand; offsets
        // of half the height each way centre the bar in its strip.
        barRoot.offsetMax = new Vector2(-250f, BarHeight / 2f);
        bar._barRoot = barRoot;
        var parent = KitTemplates.Stretch(KitTemplates.Node("Parent", barRoot, typeof(Image)));
        bar._progressParent = ThemeColors.Picture(parent.Get<Image>()!, "pill", TgColors.Get(TgThemeColorsKey.tg_progress_bar_back_main));
        bar._progressParent.raycastTarget = false;
        var line = KitTemplates.Stretch(KitTemplates.Node("Line", parent, typeof(Image)), 6f);
        var lineImage = KitTemplates.Fill(line, TgColors.Get(TgThemeColorsKey.tg_progress_bar_fill_main));
        // A filled image shows progress through its fill amount while its rect keeps the full
        // width, so the dots placed inside it are measured on a line of constant length.
        lineImage.type = Image.Type.Filled;
        lineImage.fillMethod = Image.FillMethod.Horizontal;
        lineImage.raycastTarget = false;
        bar._progressLine = lineImage;
        bar._startDot = Dot(line, "StartDot", 0f);
        bar._endDot = Dot(line, "EndDot", 0f);
        // Separators are made on demand through this factory, since their number comes from the
        // settings handed to ConfigureSeparators and not from the layout.
        bar._separatorTemplate = new ViewTemplate("TodaysGoalsBarSeparator", () =>
        {
            var separator = KitTemplates.Node("Separator", null, typeof(Image));
            separator.sizeDelta = new Vector2(6f, BarHeight);
            // Uses the colour of the card's back and the full bar height, so a separator looks
            // like a gap cut through the bar.
            KitTemplates.Fill(separator, TgColors.Get(TgThemeColorsKey.tg_banner_back_main)).raycastTarget = false;
            return separator.sceneObject;
        });

        var percent = KitTemplates.Node("Percent", holder, typeof(GlyphmeshText));
        percent.anchorMin = new Vector2(1f, 0f);
        percent.anchorMax = Vector2.one;
        percent.sizeDelta = new Vector2(130f, 0f);
        // With a centred pivot this spans from 240 to 110 left of the right end, between the end
        // of the bar at 250 and the gift box, which takes the last 80.
        percent.anchoredPosition = new Vector2(-175f, 0f);
        bar._percentText = Style(percent.Get<GlyphmeshText>()!, 40f, TgColors.Get(TgThemeColorsKey.tg_goal_progress_text_main), true, TextAlignment.Right);
        // Added by hand because this label comes from Style, and no other code here turns it back
        // for Arabic.
        percent.sceneObject.Add<TransformArabicFixer>();

        var gift = KitTemplates.Node("GiftBox", holder, typeof(Image), typeof(Button));
        gift.anchorMin = gift.anchorMax = new Vector2(1f, 0.5f);
        gift.sizeDelta = new Vector2(80f, 80f);
        gift.anchoredPosition = new Vector2(-40f, 4f);
        // This image keeps its raycast target, unlike the decoration around it, because it is the
        // touch surface of the button that belongs to the pop-over.
        ThemeColors.Picture(gift.Get<Image>()!, "icon_gift", TgColors.Get(TgThemeColorsKey.tg_whats_new_giftbox_outline));
        bar._giftBox = gift;
        bar._popOverButton = gift.Get<Button>();
        // Created last in the strip so that it is drawn over the bar and the gift box.
        bar._popOver = BuildPopOver(holder);
        return bar;
    }

    private static Image Dot(RectTransform line, string name, float x)
    {
        var dot = KitTemplates.Node(name, line, typeof(Image));
        dot.anchorMin = dot.anchorMax = new Vector2(0f, 0.5f);
        // Comes to 28, the thickness of the line: the bar's 40 less an inset of 6 on both sides. A
        // change to that inset has to be repeated here, or the round ends no longer match the
        // line.
        dot.sizeDelta = new Vector2(BarHeight - 12f, BarHeight - 12f);
        dot.anchoredPosition = new Vector2(x, 0f);
        Image image = ThemeColors.Picture(dot.Get<Image>()!, "circle", TgColors.Get(TgThemeColorsKey.tg_progress_bar_fill_main));
        image.raycastTarget = false;
        return image;
    }

    private static TodaysGoalsProgressBarPopOver BuildPopOver(RectTransform holder)
    {
        var root = KitTemplates.Node("PopOver", holder, typeof(CanvasGroup));
        root.anchorMin = root.anchorMax = new Vector2(1f, 1f);
        // The pivot at the bottom right, on the strip's top right corner, makes the bubble open
        // upwards and to the left, 12 above the strip.
        root.pivot = new Vector2(1f, 0f);
        root.sizeDelta = new Vector2(620f, 170f);
        root.anchoredPosition = new Vector2(0f, 12f);
        var group = root.Get<CanvasGroup>()!;
        // The bubble starts transparent but active, so its raycasts are switched off as well;
        // otherwise it would catch touches over the goal rows without being seen.
        group.alpha = 0f;
        group.blocksRaycasts = false;
        group.interactable = false;
        var close = KitTemplates.Node("Close", root, typeof(Image), typeof(Button));
        close.anchorMin = close.anchorMax = new Vector2(0.5f, 0.5f);
        // The fill is fully transparent but gives the close button a graphic to be touched on. The
        // back drawn over it takes no raycasts, so touches on the bubble pass through to it.
        KitTemplates.Fill(close, new Color(0f, 0f, 0f, 0f));
        var back = KitTemplates.Stretch(KitTemplates.Node("Back", root, typeof(Image)));
        ThemeColors.Picture(back.Get<Image>()!, "panel_card", TgColors.Get(TgThemeColorsKey.tg_tooltip_back_main)).raycastTarget = false;
        GlyphmeshText text = KitTemplates.Label(back, "", 34f, TgColors.Get(TgThemeColorsKey.tg_tooltip_body_main), false);
        text.rectTransform.offsetMin = new Vector2(28f, 16f);
        text.rectTransform.offsetMax = new Vector2(-28f, -16f);
        text.enableWordWrapping = true;
        LocalizedTmpTextField localized = KitTemplates.Localized(text);
        localized.Key = "um_tg_progress_tooltip";
        localized.NeedFixLinesOrder = true;
        var popOver = root.sceneObject.Add<TodaysGoalsProgressBarPopOver>();
        popOver._canvasGroup = group;
        popOver._closeButton = close.Get<Button>();
        popOver._text = text;
        return popOver;
    }

    private static TodaysGoalsWidgetSecretLevel BuildSecretLevel(RectTransform body)
    {
        // The clip is needed because the gradient strips and the flare travel beyond the panel on
        // both sides and would otherwise be drawn over the rest of the menu.
        var panel = KitTemplates.Stretch(KitTemplates.Node("SecretLevel", body, typeof(CanvasGroup), typeof(RectClip)));
        var secret = panel.sceneObject.Add<TodaysGoalsWidgetSecretLevel>();
        secret._root = panel.sceneObject;
        secret._canvasGroup = panel.Get<CanvasGroup>();
        var strips = new List<RectTransform>();
        for (int i = 0; i < 3; i++)
        {
            var strip = KitTemplates.Node("Gradient" + i, panel, typeof(Image));
            strip.anchorMin = new Vector2(0f, 0f);
            strip.anchorMax = new Vector2(0f, 1f);
            // Anchored and pivoted on the left, so a strip's anchored x is the distance of its
            // left edge from the panel's. PlayGradient relies on this: with the width of 1000 it
            // lays the strips at 1000, 0 and −1000.
            strip.pivot = new Vector2(0f, 0.5f);
            strip.sizeDelta = new Vector2(1000f, 0f);
            Image image = ThemeColors.Picture(strip.Get<Image>()!, "gradient_vertical", TgColors.Get(TgThemeColorsKey.tg_completed_back_main));
            image.raycastTarget = false;
            strips.Add(strip);
        }

        // PlayGradient needs at least three strips and does nothing with fewer.
        secret._gradients = [.. strips];
        var flare = KitTemplates.Node("Flare", panel, typeof(Image));
        flare.anchorMin = new Vector2(0f, 0f);
        flare.anchorMax = new Vector2(0f, 1f);
        // With the pivot on its right edge, x = 0 puts the flare just outside the panel's left
        // side, which is the resting place that PlayFlare returns it to.
        flare.pivot = new Vector2(1f, 0.5f);
        flare.sizeDelta = new Vector2(160f, 0f);
        ThemeColors.Picture(flare.Get<Image>()!, "flare", new Color(1f, 1f, 1f, 0.5f)).raycastTarget = false;
        secret._flare = flare;

        GlyphmeshText title = Text(panel, 56f, TgColors.Get(TgThemeColorsKey.tg_secret_level_title_main), true, TextAlignment.Center);
        title.rectTransform.anchorMin = new Vector2(0f, 0.55f);
        secret._title = title;

        var progressGroup = KitTemplates.Node("ProgressGroup", panel);
        progressGroup.anchorMin = progressGroup.anchorMax = new Vector2(0.5f, 0.62f);
        progressGroup.sizeDelta = new Vector2(110f, 110f);
        progressGroup.anchoredPosition = new Vector2(-300f, 0f);
        var ring = KitTemplates.Stretch(KitTemplates.Node("Fill", progressGroup, typeof(Image)));
        Image fill = ThemeColors.Picture(ring.Get<Image>()!, "ring", TgColors.Get(TgThemeColorsKey.tg_completed_circle_main));
        // Radial fill lets SetSecretState draw the day's progress as an arc by writing the fill
        // amount alone.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        secret._radialFill = fill;
        secret._circleMarker = KitTemplates.Stretch(KitTemplates.Node("Marker", progressGroup));
        secret._progressCount = Text(progressGroup, 34f, TgColors.Get(TgThemeColorsKey.tg_secret_level_title_main), true, TextAlignment.Center);
        secret._progressGroup = progressGroup.sceneObject;
        var noProgress = KitTemplates.Node("NoProgress", panel, typeof(Image));
        noProgress.anchorMin = noProgress.anchorMax = new Vector2(0.5f, 0.9f);
        noProgress.sizeDelta = new Vector2(72f, 72f);
        ThemeColors.Picture(noProgress.Get<Image>()!, "icon_star", TgColors.Get(TgThemeColorsKey.tg_whats_new_giftbox_outline)).raycastTarget = false;
        secret._noProgress = noProgress.sceneObject;

        var buttonHolder = KitTemplates.Node("PlayHolder", panel, typeof(LayoutElement));
        buttonHolder.anchorMin = buttonHolder.anchorMax = new Vector2(0.5f, 0.25f);
        // The layout element is on the holder and not on the button; UpdateTicketsCount sets its
        // preferred width when the ticket count gets long.
        secret._playLayout = buttonHolder.Get<LayoutElement>();
        SimpleButton play = KitTemplates.Button("Play", buttonHolder, "", 560f);
        secret._playButton = play;
        secret._playText = play.GetInChildren<GlyphmeshText>();
        // The kit made this label, not Text, so the Arabic fixer has to be added separately.
        play.GetInChildren<GlyphmeshText>()!.sceneObject.Add<TransformArabicFixer>();

        var tickets = KitTemplates.Node("Tickets", buttonHolder, typeof(Image));
        tickets.anchorMin = tickets.anchorMax = new Vector2(0.5f, 0.5f);
        tickets.sizeDelta = new Vector2(120f, 64f);
        tickets.anchoredPosition = new Vector2(300f, 56f);
        // The badge is created after the button and may lie over its corner; without raycasts, a
        // tap on it still presses play.
        ThemeColors.Picture(tickets.Get<Image>()!, "pill", TgColors.Get(TgThemeColorsKey.tg_whats_new_giftbox_outline)).raycastTarget = false;
        var badge = tickets.sceneObject.Add<TodaysGoalsWidgetSecretLevelTickets>();
        badge._count = Text(tickets, 34f, UiPalette.Ink, true, TextAlignment.Center);
        secret._tickets = badge;
        // Stays off until UpdateTicketsCount finds a count above zero.
        tickets.sceneObject.SetActive(false);

        var hand = KitTemplates.Node("Hand", buttonHolder, typeof(Image), typeof(CanvasGroup));
        hand.anchorMin = hand.anchorMax = new Vector2(0.5f, 0.5f);
        // The point PlayHand moves and scales around: the top edge, 30 percent from the left.
        // During the press the hand shrinks towards that point, so moving the pivot changes where
        // it seems to tap.
        hand.pivot = new Vector2(0.3f, 1f);
        hand.sizeDelta = new Vector2(120f, 120f);
        ThemeColors.Picture(hand.Get<Image>()!, "icon_hand", UiPalette.Surface).raycastTarget = false;
        secret._hand = hand;
        secret._handGroup = hand.Get<CanvasGroup>();
        // Switched off only after the pieces are wired; SetSecretLevelState turns the panel on.
        panel.sceneObject.SetActive(false);
        return secret;
    }

    private static void BuildCompleted(RectTransform body, TodaysGoalsWidgetController controller)
    {
        var panel = KitTemplates.Stretch(KitTemplates.Node("Completed", body));
        var circle = KitTemplates.Node("Circle", panel, typeof(Image));
        // At a body height of 416 the circle covers about 225 to 375 from the bottom, and the
        // title band below it ends at about 200, so they do not touch.
        circle.anchorMin = circle.anchorMax = new Vector2(0.5f, 0.72f);
        circle.sizeDelta = new Vector2(150f, 150f);
        ThemeColors.Picture(circle.Get<Image>()!, "circle", TgColors.Get(TgThemeColorsKey.tg_completed_circle_main)).raycastTarget = false;
        var mark = KitTemplates.Stretch(KitTemplates.Node("Check", circle, typeof(Image)), 32f);
        ThemeColors.Picture(mark.Get<Image>()!, "icon_check", UiPalette.Surface).raycastTarget = false;
        controller._completedTitle = Text(panel, 52f, TgColors.Get(TgThemeColorsKey.tg_completed_title_main), true, TextAlignment.Center);
        controller._completedTitle.rectTransform.anchorMax = new Vector2(1f, 0.48f);
        // The title takes the band from 30 to 48 percent of the height and the subtitle ends at
        // 30, so moving one border means moving the other.
        controller._completedTitle.rectTransform.anchorMin = new Vector2(0f, 0.3f);
        controller._completedSubtitle = Text(panel, 38f, TgColors.Get(TgThemeColorsKey.tg_completed_subtitle_main), false, TextAlignment.Center);
        controller._completedSubtitle.rectTransform.anchorMax = new Vector2(1f, 0.3f);
        controller._completedSubtitle.enableWordWrapping = true;
        controller._completedPanel = panel.sceneObject;
        panel.sceneObject.SetActive(false);
    }

    // A label that reads the right way round inside the mirrored right-to-left window.
    internal static GlyphmeshText Text(RectTransform parent, float size, Color color, bool bold, TextAlignment alignment)
    {
        GlyphmeshText label = KitTemplates.Label(parent, "", size, color, bold);
        label.alignment = alignment;
        label.sceneObject.Add<TransformArabicFixer>();
        return label;
    }

    /// <summary>
    /// Sets up a label component that already exists on a node, where Text creates a new one. It
    /// adds no Arabic fixer, so each caller has to settle how its label is turned back.
    /// </summary>
    private static GlyphmeshText Style(GlyphmeshText label, float size, Color color, bool bold, TextAlignment alignment)
    {
        label.fontSize = size;
        label.color = color;
        label.fontStyle = bold ? TextStyles.Bold : TextStyles.Normal;
        label.alignment = alignment;
        label.raycastTarget = false;
        return label;
    }
}
