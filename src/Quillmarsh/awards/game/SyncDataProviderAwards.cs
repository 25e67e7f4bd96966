using Talvonar.PackagesInstallers;
using Talvonar.Sync;

namespace Quillmarsh.Sync;

/// <summary>The awards in the game's cloud save, under "AwardsSyncData".</summary>
internal sealed class SyncDataProviderAwards(AwardsControllerQz awardsController) : ISyncDataProvider
{
    private readonly AwardsControllerQz _awardsController = awardsController;

    public string DataKey => "AwardsSyncData";

    public short DataVersion => 0;

    public byte[] GetData() => _awardsController.Manager.GetSyncData() ?? [];

    // An unreadable payload is the one merge error; one that waits for the actualised data is not.
    public void SetData(byte[] bytes, bool isNewest, short dataVersion, out string? mergeDataErrorMessage) =>
        _awardsController.Manager.SetSyncData(bytes, out mergeDataErrorMessage);
}
