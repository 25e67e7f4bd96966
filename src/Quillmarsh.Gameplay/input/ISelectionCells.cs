using Hostbridge;

namespace Quillmarsh;

// The board cells as the input controller animates and marks them.
public interface ISelectionCells
{
    void StartSelectAnimation(Vector2Int cell);

    void StopSelectAnimation(Vector2Int cell);

    void SaveCellColor(TreeNode node);
}
