/*
 * Carries the tutorial flag that SyncDataProviderMain serialises, reads back and merges.
 */
using Talvonar.DataManagement;
using Talvonar.Sync;

namespace Quillmarsh.AuthSync;

[ObjectGraphName(SyncLibrary.Game)]
internal sealed class SyncDataModelMain
{
    public bool IsTutorialComplete;
}
