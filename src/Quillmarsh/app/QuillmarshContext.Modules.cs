using Talvonar.DataManagement;
using Talvonar.Wrappers;

namespace Quillmarsh;

public sealed partial class QuillmarshContext
{
    // The module step, once the split-test step is done and the player's progress and the texts are ready.
    // Each module has one place where it is created: content delivery, the rate prompt and statistics with the
    // split-test step (BindContentDelivery, the statistics owner in OnSplitTestsReady), the daily challenge with
    // the gameplay (BindGameplay), sync once the progress is there (BindSync), the rewarded-ad flow with the texts
    // (BindRewards, since the game screens need it whenever a scene opens one). Tournaments, awards and then today's goals are created here (the awards' owner already with the sync
    // set-up, which holds its cloud-sync provider; it starts the service here), the tournaments' owner starting them
    // from the first local day after install.
    // The scene loader is bound last; the splash waits for it.
    private void CreateModules()
    {
        BindTournaments(ProjectServices.Require<IDataProvider>(), ProjectServices.Require<ITalvAbController>());
        BindAwards(ProjectServices.Require<ITalvAbController>());
        BindDailyChallengeAwards();
        BindTodaysGoals(ProjectServices.Require<IDataProvider>());
        // The notification schedule is built once the modules that hand over reminders are there.
        ProjectServices.Require<GameManager>().Initialize();
        BindPrivacyNotification();
        AddDeveloperTools();
        Bind(SceneLoadHelper.Instance);
    }
}
