/*
 * Lets a developer view award counts and claim an award by typing its id. Initialize supplies the
 * awards manager and should come before Show, because Subscribe hooks the count event only on the
 * manager held at that moment. Show activates the panel, attaches the listeners and fills in the
 * counts; Close undoes the first two. An id accepted by OnEndEdit is stored and used by both claim
 * buttons.
 */
using System.Globalization;
using System.Text;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Awards;

namespace Quillmarsh;

/// <summary>
/// The developer window's awards panel: the count of claimed awards of each kind, and claims of a typed award
/// id as a daily-challenge cup or a live-ops event award, completed at once.
/// </summary>
internal sealed class AwardsDebugPanel : SceneBehaviour
{
    public InputField? _inputField;
    public Button? _showCountButton;
    public Button? _claimAsLiveOpsButton;
    public Button? _claimAsDcButton;
    public Button? _closeButton;
    public GlyphmeshText? _countText;

    private AwardsManager? _awardsManager;
    /// <summary>
    /// Stays 0 until a valid id is entered, so a claim made before that uses id 0.
    /// </summary>
    private uint _awardId;
    private bool _isSubscribed;

    public uint AwardId => _awardId;

    public void Initialize(AwardsManager? awardsManager) => _awardsManager = awardsManager;

    public void Show()
    {
        sceneObject.SetActive(true);
        Subscribe();
        RefreshCount();
    }

    public void Close()
    {
        Unsubscribe();
        sceneObject.SetActive(false);
    }

    private void Subscribe()
    {
        // A second Show without a Close would otherwise add every listener twice, and one click
        // would claim twice.
        if (_isSubscribed)
        {
            return;
        }

        _isSubscribed = true;
        if (_awardsManager is not null)
        {
            _awardsManager.AwardsCountChanged += RefreshCount;
        }

        _showCountButton?.onClick.AddListener(RefreshCount);
        _inputField?.onEndEdit.AddListener(OnEndEdit);
        _claimAsDcButton?.onClick.AddListener(ClaimAsDc);
        _claimAsLiveOpsButton?.onClick.AddListener(ClaimAsLiveOps);
        _closeButton?.onClick.AddListener(Close);
    }

    private void Unsubscribe()
    {
        if (!_isSubscribed)
        {
            return;
        }

        _isSubscribed = false;
        if (_awardsManager is not null)
        {
            _awardsManager.AwardsCountChanged -= RefreshCount;
        }

        // This drops every listener added to these controls from code, including any that another
        // class had added.
        _showCountButton?.onClick.RemoveAllListeners();
        _inputField?.onEndEdit.RemoveAllListeners();
        _claimAsDcButton?.onClick.RemoveAllListeners();
        _claimAsLiveOpsButton?.onClick.RemoveAllListeners();
        _closeButton?.onClick.RemoveAllListeners();
    }

    /// <summary>
    /// Covers a panel destroyed while still open; after Close the flag is already false and the
    /// call does nothing.
    /// </summary>
    protected override void OnDestroy() => Unsubscribe();

    private void RefreshCount()
    {
        if (_countText is null || _awardsManager is null)
        {
            return;
        }

        var count = new StringBuilder("Count: \n");
        foreach (AwardBackendType type in Enum.GetValues<AwardBackendType>())
        {
            // Kinds come from the enum itself, so a newly added kind gets its own line here
            // without a change.
            count.AppendFormat(CultureInfo.InvariantCulture, "{0}: {1} \n", type, _awardsManager.GetAwardsCountByType(type));
        }

        _countText.text = count.ToString();
    }

    private void OnEndEdit(string text)
    {
        // NumberStyles.None takes digits only, so "12" passes while "-1", " 12" and "4294967296",
        // one above the uint maximum, fail. On failure the field is emptied but the last accepted
        // id remains in use.
        if (uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out uint id))
        {
            _awardId = id;
        }
        else if (_inputField is not null)
        {
            _inputField.text = "";
        }
    }

    private void ClaimAsDc() => Claim(AwardType.Challenge);

    private void ClaimAsLiveOps() => Claim(AwardType.Event);

    private void Claim(AwardType type)
    {
        _awardsManager?.ClaimAward(new ClaimAwardModel(_awardId, type, isSyncRequired: false));
        // Follows the claim with both values set to 1 for the same id. Without a manager neither
        // call is made.
        _awardsManager?.SetChallengeAwardValues(new ChallengeAwardValueModel(_awardId, 1, 1));
    }
}
