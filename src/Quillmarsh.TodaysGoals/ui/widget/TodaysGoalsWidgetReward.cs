/*
 * Fills and fades the reward panel; Initialize must hand over the view model first, because
 * SetSecretState takes both the texts and the current state from it, while visibility and opacity
 * are set separately by the caller.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Localization;

namespace TodaysGoals.Ui;

/// <summary>The reward panel of the toast: what the finished goals have opened.</summary>
internal sealed class TodaysGoalsWidgetReward : SceneBehaviour
{
    public SceneObject? _root;
    public CanvasGroup? _canvasGroup;
    public GlyphmeshText? _title;
    public GlyphmeshText? _body;

    private TodaysGoalsUiDataProvider? _viewModel;

    public void Initialize(TodaysGoalsUiDataProvider viewModel) => _viewModel = viewModel;

    public void SetActive(bool active) => (_root ?? sceneObject).SetActive(active);

    public void SetSecretState()
    {
        ILocalizationController texts = _viewModel!.LocalizationController;
        // Rewards announces the reward, and every other state gets the secret-level title. The
        // body is the same for both, so only the title depends on the state.
        string title = texts.GetValueByKey(_viewModel.State == TodaysGoalsWidgetState.Rewards ? "um_tg_your_reward" : "um_tg_secret_level");
        string body = texts.GetValueByKey("um_tg_available");
        _title!.text = texts.IsArabic ? ArabicSupport.Fix(title) : title;
        _body!.text = texts.IsArabic ? ArabicSupport.Fix(body) : body;
    }

    public void SetRootAlpha(float alpha) => _canvasGroup!.alpha = alpha;

    public Tween FadeRoot(float alpha) => _canvasGroup!.FadeTo(alpha, 0.2f);
}
