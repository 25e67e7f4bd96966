namespace Talvonar.Ui.Utils;

public interface ISafeArea
{
    event Action? Applied;

    bool IsApplied { get; }

    void Apply();
}
