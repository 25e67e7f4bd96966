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
        var appStateSender = ProjectServices.Require<QzTournamentsAppStateSender>();
        var progress = new QzTournamentsProgressCollection(data);
        var appInfo = ProjectServices.Require<ITalvAppInfo>();
        var installDate = new TournamentsInstallDateProvider(data, appInfo);
        var controller = new TournamentsController();
        var settings = new TournamentsSettings { DefaultBundleDataName = TournamentsSettings.DefaultPackageId };
        var uiAdapter = new QzTournamentsUiAdapter(controller);
        var owner = new TournamentsControllerQz(splitTests, appInfo, controller, ProjectServices.Require<ITalvUtils>(), installDate, settings, uiAdapter);
        var record = new TournamentsInitializationData(appStateSender, progress, data, new HostbridgeWebRequestProvider(this, true), splitTests,
            ProjectServices.Require<IJsonProvider>(), ProjectServices.Require<IBinarySerializer>(), appInfo, ProjectServices.Require<ITalvAppControllerImpl>(),
            ProjectServices.Require<IConfigController>(), this, TournamentsSalt.Read(DataPaths.Persistent),
            ProjectServices.Require<IResourcesProvider>(), uiAdapter,
            AwardsOwner(splitTests) is not null ? new QzTournamentsAwards(ProjectServices.Require<Talvonar.Awards.AwardsManager>()) : null,
            new QzTournamentsSoundsAdapter(), zendesk: ProjectServices.Require<ITalvZendesk>());
        installDate.Initialize();
        owner.Initialize(record);
        Bind(controller);
        Bind(uiAdapter);
        Bind(owner);
        Bind(settings);
    }
}
