/*
 * Runs the two-button alert from its open data. Open turns the popup type into texts and hands
 * them to the view, and subscribing wires the view's buttons to OnTop and OnBottom, which read the
 * stored actions at the moment of the tap. Open therefore has to come first, or a tap finds no
 * action to run.
 */
using System.Collections;
using Hostbridge;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Quillmarsh;

/// <summary>
/// The two-button alert. The top button acts at once; the bottom one hides the alert first and acts 0.2 s
/// later, so the alert is gone before, say, a scene starts loading.
/// </summary>
public sealed class FewButtonAlertController : AbstractWindowController<FewButtonAlertView>, IOpen<FewButtonAlertOpenData>
{
    public const string AlertScreenId = "FewButtonAlert";
    public const float BottomActionDelay = 0.2f;

    private FewButtonAlertOpenData? _data;

    public override string ScreenId => AlertScreenId;

    public void Open(FewButtonAlertOpenData value)
    {
        _data = value;
        var row = FewButtonAlertTable.Row(value.PopupType);
        var localization = ProjectContext.TryGetInstance<ILocalizationController>(out var found) ? found : null;
        View?.SetTexts(Text(localization, row.TitleKey, row.Title), Text(localization, row.TopKey, row.Top), Text(localization, row.BottomKey, row.Bottom));
    }

    protected override void OnSubscribe() => View?.Subscribe(OnTop, OnBottom);

    /// <summary>
    /// The key is kept only if its lookup gives text that is neither empty nor the key itself;
    /// otherwise it becomes null and the view shows the English fallback.
    /// </summary>
    private static (string? Key, string Fallback) Text(ILocalizationController? localization, string key, string fallback) =>
        (localization?.GetValueByKey(key) is { Length: > 0 } text && text != key ? key : null, fallback);

    private void OnTop() => _data?.TopAction?.Invoke();

    private void OnBottom()
    {
        var action = _data?.BottomAction;
        if (View == null)
        {
            action?.Invoke();
            return;
        }

        // The handlers go before the wait starts, so a second tap within the 0.2 s cannot queue
        // the action again.
        Unsubscribe();
        View.HideContent();
        CoroutineManager.StartCor(RunLater(action));
    }

    private static IEnumerator RunLater(Action? action)
    {
        yield return Wait.Seconds(BottomActionDelay);
        action?.Invoke();
    }
}
