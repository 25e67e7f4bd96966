/*
 * Writes one line of text for a player in calibration, choosing between a waiting message and the
 * number of games left. Init must come before UpdateState, since it supplies the settings that
 * hold the text keys and the localization that resolves them. SetWaitingForUpdate only toggles the
 * no-connection object; the text follows the event's own flag at the next UpdateState.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;

namespace Talvonar.Tournaments;

/// <summary>The card while the player is still being placed: how many games are left, or that the results wait for a connection.</summary>
internal sealed class WidgetCalibrationState : SceneBehaviour, ITournamentsWidgetState
{
    public const string NoInternetKey = "tournaments_widget_calibration_no_internet";

    public GlyphmeshText? _calibrationText;
    public SceneObject? _noConnection;
    public LayoutElement? _layout;

    private TournamentsController? _controller;
    private LocalizationControllerBase? _localization;

    public float PreferredHeight => _layout?.preferredHeight ?? 0f;

    public float MinHeight => _layout?.minHeight ?? 0f;

    public void Init()
    {
        _controller = TournamentsController.Instance;
        _localization = LocalizationControllerBase.Instance;
    }

    public void SetWaitingForUpdate(bool isWaiting) => _noConnection?.SetActive(isWaiting);

    public void UpdateState(TournamentEvent? tournament)
    {
        if (tournament is null || _calibrationText is null)
        {
            return;
        }

        if (tournament.WaitingForUpdate)
        {
            string waiting = Localized(NoInternetKey);
            _calibrationText.text = _localization is { IsArabic: true } arabic ? ArabicSupport.Fix(waiting, false, arabic.UseHindu) : waiting;
            // Runs after the text is assigned, because it works on the text component and not on
            // the string.
            _calibrationText.FixArabicLines(_localization?.IsArabic == true);
            return;
        }

        TournamentsSettings? settings = _controller?.AppInfoProvider?.Settings;
        int left = tournament.CalibrationGamesLeft;
        // Exactly one game left has its own key; other counts, zero included, use the general one.
        string key = left == 1 ? settings?.WidgetCalibrationSingleLevelKey ?? "" : settings?.WidgetCalibrationLevelKey ?? "";
        string text = Localized(key).Replace("<c_desc_h>", "").Replace("</c_desc_h>", "");
        if (_localization is { IsArabic: true } rtl)
        {
            text = ArabicSupport.Fix(text, false, rtl.UseHindu);
        }

        // The single-game text is shown without formatting, so it must not contain a placeholder.
        _calibrationText.text = left == 1 ? text : Format(text, left);
    }

    public void SetEnabled(bool isEnabled) => sceneObject.SetActive(isEnabled);

    private string Localized(string key) => _localization?.GetValueByKey(key) ?? key;

    /// <summary>
    /// A template such as "{0} games" with 3 gives "3 games". A malformed one, or one asking for a
    /// second argument, is shown unchanged instead of throwing out of the update.
    /// </summary>
    private static string Format(string format, int value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
