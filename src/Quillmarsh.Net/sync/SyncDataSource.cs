using Talvonar.DataManagement;

namespace Talvonar.Sync;

[ObjectGraphName(SyncLibrary.Sync)]
public enum SyncDataSource
{
    Cloud = 1,
    Server = 2,
    LocalFile = 3,
}
