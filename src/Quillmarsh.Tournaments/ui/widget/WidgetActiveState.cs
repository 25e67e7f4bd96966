/*
 * Fills the leaderboard card from a tournament event and switches its rows on and off. Init has to
 * run before UpdateState, because it fetches the localization controller; until then the labels
 * show their raw keys. UpdateState writes the texts, deltas and row visibility, while
 * SetWaitingForUpdate separately swaps the place texts for the no-connection objects, so a place
 * can be written while it is hidden.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;

namespace Talvonar.Tournaments;

/// <summary>
/// The card for a placed player: the place on each leaderboard (one or two rows) with the change since the
/// player last looked, and with a single leaderboard the total score.
/// </summary>
internal sealed class WidgetActiveState : SceneBehaviour, ITournamentsWidgetState
{
    public const string PositionKey = "tournaments_widget_position";
    public const string TotalScoreKey = "tournaments_widget_total_score";
    public const string BestScoreKey = "tournaments_widget_best_score";

    public LayoutElement? _layout;
    public GlyphmeshText? _firstName;
    public SceneObject? _firstNoConnection;
    public GlyphmeshText? _firstPosition;
    public WidgetPositionIndicator _firstIndicator = new();
    public SceneObject? _secondRow;
    public GlyphmeshText? _secondName;
    public SceneObject? _secondNoConnection;
    public GlyphmeshText? _secondPosition;
    public WidgetPositionIndicator _secondIndicator = new();
    public SceneObject? _scoreRow;
    public GlyphmeshText? _scoreText;

    private LocalizationControllerBase? _localization;

    public float PreferredHeight => _layout?.preferredHeight ?? 0f;

    public float MinHeight => _layout?.minHeight ?? 0f;

    public void Init() => _localization = LocalizationControllerBase.Instance;

    public void SetWaitingForUpdate(bool isWaiting)
    {
        _firstNoConnection?.SetActive(isWaiting);
        _firstPosition?.sceneObject.SetActive(!isWaiting);
        _firstIndicator.SetWaitingForUpdate(isWaiting);
        _secondNoConnection?.SetActive(isWaiting);
        _secondPosition?.sceneObject.SetActive(!isWaiting);
        _secondIndicator.SetWaitingForUpdate(isWaiting);
    }

    public void UpdateState(TournamentEvent? tournament)
    {
        // The pattern rejects null as well, and the card then keeps the texts of the last
        // successful update. It is also what permits the null-forgiving read of Leaderboards
        // below.
        if (tournament is not { HasLeaderboards: true })
        {
            return;
        }

        bool single = tournament.Leaderboards!.Count == 1;
        // With one leaderboard the first row carries the position label; otherwise it is labelled
        // as the total score place and the second row takes the best score label.
        SetText(_firstName, Shaped(Localized(single ? PositionKey : TotalScoreKey)));
        // Ranks count from zero, so rank 0 is shown as 1 and rank 4 as 5.
        SetText(_firstPosition, Number(tournament.GetPlayerRank(0) + 1));
        _firstIndicator.SetDelta(tournament.GetRankDelta(0));
        _secondRow?.SetActive(!single);
        _scoreRow?.SetActive(single);
        if (single)
        {
            // The second row is already hidden at this point, so its old texts can stay.
            SetText(_scoreText, Number(tournament.LocalTotalScore));
            return;
        }

        SetText(_secondName, Shaped(Localized(BestScoreKey)));
        SetText(_secondPosition, Number(tournament.GetPlayerRank(1) + 1));
        _secondIndicator.SetDelta(tournament.GetRankDelta(1));
    }

    public void SetEnabled(bool isEnabled) => sceneObject.SetActive(isEnabled);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(GlyphmeshText? field, string text)
    {
        if (field is not null)
        {
            field.text = text;
        }
    }

    /// <summary>
    /// Falls back to the key itself when there is no controller or it returns null.
    /// </summary>
    private string Localized(string key) => _localization?.GetValueByKey(key) ?? key;

    private string Shaped(string text) => _localization?.IsArabic == true ? ArabicSupport.Fix(text) : text;
}
