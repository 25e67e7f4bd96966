using Talvonar.Awards;
using Talvonar.Core;
using Talvonar.Wrappers;

namespace Talvonar.PackagesInstallers;

/// <summary>The game's owner of the awards service: starts it once, as soon as the split tests are ready.</summary>
internal sealed class AwardsControllerQz(AwardsManagerSetup awardsManagerSetup, AwardsManager awardsManager, AwardsManagerSettings settings, ITalvAbController abController)
{
    private readonly AwardsManagerSettings _settings = settings;
    private readonly ITalvAbController _talvAbController = abController;

    public AwardsManager Manager { get; } = awardsManager;

    public AwardsManagerSetup Data { get; } = awardsManagerSetup;

    public void Initialize()
    {
        if (_talvAbController is not ITlInitialize waiting || waiting.IsInitialized)
        {
            AbControllerOnAllTestsStarted(null);
            return;
        }

        // The split tests report ready on the plugin's thread; the service starts on the main thread.
        waiting.Initialized += ready => Quillmarsh.QuillmarshContext.OnMainThread(() => AbControllerOnAllTestsStarted(ready));
    }

    public void AbControllerOnAllTestsStarted(ITlInitialize? initialized)
    {
        if (!Manager.IsInitialized)
        {
            Manager.Init(Data, _settings);
        }
    }
}
