namespace Quillmarsh;

public sealed partial class QuillmarshContext
{
    // The module step, once the split-test step is done and the player's progress and the texts are ready:
    // one row per module in start order, each the one place its module is created. The scene loader is
    // bound last; the splash waits for it.
    private void CreateModules()
    {
        CreateContentDelivery();
        CreateDailyChallenge();
        CreateSync();
        CreateStatistics();
        Bind(SceneLoadHelper.Instance);
    }

    private void CreateContentDelivery() => new NoModule().Create(this);

    private void CreateDailyChallenge() => new NoModule().Create(this);

    private void CreateSync() => new NoModule().Create(this);

    private void CreateRewarded() => new RewardedDefault().Create(this);

    private void CreateRatePrompt() => new RatePromptDefault().Create(this);

    private void CreateStatistics() => new NoModule().Create(this);
}
