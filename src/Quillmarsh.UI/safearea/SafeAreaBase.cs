using Hostbridge;

namespace Talvonar.Ui.Utils;

/// <summary>A component that fits window content to the screen's safe area.</summary>
public abstract class SafeAreaBase : SceneBehaviour, ISafeArea
{
    public abstract event Action? Applied;

    public abstract bool IsApplied { get; set; }

    public abstract void Apply();

    public abstract void OnRotate(TalvScreenOrientation newOrientation);
}
