/*
 * Names where a received package came from; the wait list keeps one entry per value.
 */
using Talvonar.DataManagement;

namespace Talvonar.Sync;

[ObjectGraphName(SyncLibrary.Sync)]
internal enum SyncDataSource
{
    Cloud = 1,
    Server = 2,
    LocalFile = 3,
}
