using System.Collections;
using System.Globalization;
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Tournaments;

/// <summary>
/// Developer panel: claims the event awards whose ids are typed (space-separated) once their thumbnails
/// have been asked for, so award popups and the awards window can be tried without a tournament.
/// </summary>
internal sealed class TournamentsTldmWindow : SceneBehaviour
{
    public Button? _claimButton;
    public InputField? _awardIdInput;
    private TournamentsInitializationData? _data;

    public void SetData(TournamentsInitializationData data) => _data = data;

    /// <summary>Ids that do not parse are claimed as 0, so the awards module reports them; a leading sign is allowed.</summary>
    public void SetAward()
    {
        var claims = GetAwardId()
            .Select(part => TournamentsHelper.GetClaimAwardModel(uint.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out uint id) ? id : 0))
            .ToList();
        StartRoutine(ClaimAwards(claims));
    }

    public string[] GetAwardId() => (_awardIdInput?.text ?? "").Split(' ');

    public IEnumerator ClaimAwards(List<TournamentsAwardClaim> models)
    {
        // The game never hands the panel its record, so it takes the running module's.
        if ((_data ?? TournamentsController.Instance?.Data)?.Awards is not { } awards)
        {
            yield break;
        }

        int waiting = models.Count;
        foreach (TournamentsAwardClaim model in models)
        {
            awards.ProvideThumbnail(model.AwardId, _ => waiting--, () => waiting--);
        }

        if (waiting > 0)
        {
            yield return new WaitUntil(() => waiting <= 0);
        }

        awards.ClaimAwards(models, true);
    }

    protected override void OnEnable() => _claimButton?.onClick.AddListener(SetAward);

    protected override void OnDisable()
    {
        _claimButton?.onClick.RemoveAllListeners();
        StopAllRoutines();
    }
}
