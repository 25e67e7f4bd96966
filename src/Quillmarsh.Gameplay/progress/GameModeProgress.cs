using Talvonar.DataManagement;
using Talvonar.Sync;

namespace Quillmarsh;

// The completed levels of one mode: level id to completion time in seconds. Synced packages name this type.
[ObjectGraphName(SyncLibrary.Game)]
public sealed class GameModeProgress
{
    public Dictionary<int, int> CompletedLevels = new();
}
