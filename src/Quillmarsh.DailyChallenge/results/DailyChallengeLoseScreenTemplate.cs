using DailyChallenge;
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The daily lose screen's template: the win screen's layout with flares behind the star, the title under it, the
/// restart button above the collect button and the slot of the play-button content.
/// </summary>
public static class DailyChallengeLoseScreenTemplate
{
    public const string Name = "DailyChallengeLoseScreen";
    public const string RestartKey = "retry";

    private const float RestartY = 180f + KitTemplates.ButtonHeight + 36f;

    public static UiTemplate Window() =>
        UiTemplate.Of<DailyChallengeLoseScreen>(Name, () => DailyChallengeWinScreenTemplate.Build<DailyChallengeLoseScreen>(Name, Parts));

    private static void Parts(DailyChallengeLoseScreen view, ResultScreenParts parts)
    {
        Image flares = DailyChallengeWinScreenTemplate.Picture("Flares", parts.StarRow, "glow", new Color(1f, 1f, 1f, 0.45f));
        view._flaresTransform = DailyChallengeWinScreenTemplate.Box(flares.rectTransform, Vector2.zero, new Vector2(760f, 760f));
        view._flaresTransform.SetAsFirstSibling();
        view._flaresScale = new DeviceSpecificFloat { _phoneValue = 1f, _tabletPortraitValue = 1.2f, _tabletLandscapeValue = 1.1f };
        view._hiddenElements.Add(flares);

        view._title = DailyChallengeWinScreenTemplate.TextRow("Title", parts.Content, parts.Text);
        view._hiddenElements.Add(view._title);

        // Two buttons take more of the bottom, so the column ends above the upper one.
        if (view._scrollRect?.transform is RectTransform scroll)
        {
            scroll.offsetMin = new Vector2(0f, RestartY + KitTemplates.ButtonHeight + 16f);
        }

        view._restartButton = DailyChallengeWinScreenTemplate.ResultButton(view, parts.Safe, "Restart", RestartKey, RestartY, parts.Color, parts.Bottom).Button;

        RectTransform slot = KitTemplates.Node("PlayButton", parts.Safe);
        view._playButtonExtension = slot.sceneObject.Add<DailyChallengePlayButton>();
    }
}
