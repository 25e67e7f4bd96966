using Talvonar.DataManagement;
using Talvonar.Sync;

namespace Quillmarsh.AuthSync;

[ObjectGraphName(SyncLibrary.Game)]
public sealed class SyncDataModelMain
{
    public bool IsTutorialComplete;
}
