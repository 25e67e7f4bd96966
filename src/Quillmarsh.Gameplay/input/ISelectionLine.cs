using Hostbridge;

namespace Quillmarsh;

// The selection line as the input controller drives it.
public interface ISelectionLine
{
    int CountSelectedCells { get; }

    void CreateLine(Vector2Int cell, bool withAnimation);

    void StretchLine(Vector2 endPosition, Vector2Int direction);

    void DeleteLine();
}
