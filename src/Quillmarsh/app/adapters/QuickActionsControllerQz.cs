using Talvonar.Localization;
using Talvonar.QuickActions;

namespace Quillmarsh;

/// <summary>
/// The game's owner of the home-screen shortcuts: it starts the module, keeps which shortcut launched the
/// app as two flags the menu reads and clears, and adds or removes the daily-challenge shortcut as the
/// game's state changes.
/// </summary>
internal sealed class QuickActionsControllerQz : IQuickActions
{
    private readonly QuickActionsSettings _settings;
    private readonly ILocalizationController _localization;
    private string _performedActionId = "";

    public QuickActionsControllerQz(QuickActionsSettings settings, ILocalizationController localization)
    {
        _settings = settings;
        _localization = localization;
    }

    public QuickActionsManager Manager { get; } = new();

    public bool NeedOpenZendesk { get; private set; }

    public bool NeedOpenDailyChallenge { get; private set; }

    public void Initialize()
    {
        Manager.InitializeQuickActionManager(_settings, _localization);
        CheckQuickAction();
    }

    /// <summary>Reads the shortcut that launched or resumed the app into the flags.</summary>
    public void CheckQuickAction()
    {
        _performedActionId = Manager.GetSelectedQuickActionId();
        NeedOpenZendesk |= _performedActionId == GameConsts.ZendeskQuickActionId;
        NeedOpenDailyChallenge |= _performedActionId == GameConsts.DailyChallengeQuickActionId;
    }

    public void AddQuickAction(string id)
    {
        if (!Manager.QuickActionIdsList.Contains(id, StringComparer.Ordinal))
        {
            Manager.AddQuickAction(id);
        }
    }

    public void RemoveQuickAction(string id)
    {
        if (Manager.QuickActionIdsList.Contains(id, StringComparer.Ordinal))
        {
            Manager.RemoveQuickAction(id);
        }
    }

    public void ZendeskQuickActionIsOpened() => NeedOpenZendesk = false;

    public void DailyChallengeActionIsOpened() => NeedOpenDailyChallenge = false;

    public void ConfirmUsage(bool success) => Manager.QuickActionPerformed(_performedActionId, success);
}
