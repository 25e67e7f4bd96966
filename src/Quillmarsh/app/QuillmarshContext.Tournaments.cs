using Hostbridge;
using Talvonar.Backend.WebRequests;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Qoms;
using Talvonar.Tournaments;
using Talvonar.Wrappers;

namespace Quillmarsh;

public sealed partial class QuillmarshContext
{
    // The tournaments module over the game's adapters, its own gzip web-request provider on this object, the
    // salt setting, content delivery for its packages and the windows manager; the game's owner starts it once
    // the split tests are ready and a local day has passed since install.
    private void BindTournaments(IDataProvider data, ITalvAbController splitTests)
    {
        var appStateSender = GetInstance<QzTournamentsAppStateSender>()!;
        var progress = new QzTournamentsProgressCollection(data);
        var appInfo = GetInstance<ITalvAppInfo>()!;
        var installDate = new TournamentsInstallDateProvider(data, appInfo);
        var controller = new TournamentsController();
        var settings = new TournamentsSettings { DefaultBundleDataName = TournamentsSettings.DefaultPackageId };
        var uiAdapter = new QzTournamentsUiAdapter(controller);
        var owner = new TournamentsControllerQz(splitTests, appInfo, controller, GetInstance<ITalvUtils>()!, installDate, settings, uiAdapter);
        var record = new TournamentsInitializationData(appStateSender, progress, data, new HostbridgeWebRequestProvider(this, true), splitTests,
            GetInstance<IJsonProvider>()!, GetInstance<IBinarySerializer>()!, appInfo, GetInstance<ITalvAppControllerImpl>()!,
            GetInstance<IConfigController>()!, this, TournamentsSalt.Read(DataPaths.Persistent),
            GetInstance<IResourcesProvider>(), uiAdapter,
            AwardsOwner(splitTests) is not null ? new QzTournamentsAwards(GetInstance<Talvonar.Awards.AwardsManager>()!) : null,
            new QzTournamentsSoundsAdapter(), zendesk: GetInstance<ITalvZendesk>());
        installDate.Initialize();
        owner.Initialize(record);
        Bind(controller);
        Bind(uiAdapter);
        Bind(owner);
        Bind(settings);
    }
}
