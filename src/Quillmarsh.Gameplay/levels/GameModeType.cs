using Talvonar.DataManagement;
using Talvonar.Sync;

namespace Quillmarsh;

// Synced packages name this type in their object graphs.
[ObjectGraphName(SyncLibrary.Game)]
public enum GameModeType
{
    Tutorial = 4,
    Line = 5,
    DC = 6,
    TodaysGoals = 7,
}
