namespace Talvonar.Localization;

/// <summary>The font of each text style for the current language.</summary>
public abstract class TmpFontsControllerBase
{
    /// <summary>The fonts controller of the running game.</summary>
    public static TmpFontsControllerBase? Instance
    {
        get => Run.Instance;
        protected set => Run.Instance = value;
    }

    public event Action? FontsUpdated;

    public abstract ITmpFont? GetFont(ProjectFontStyle style);

    public virtual void InvokeFontsUpdated() => FontsUpdated?.Invoke();

    // One per engine run: a second game in the process starts without the first one's.
    private static InstanceState Run => Hostbridge.EngineLocal<InstanceState>.OfCurrent(static () => new InstanceState());

    private sealed class InstanceState
    {
        public TmpFontsControllerBase? Instance;
    }
}
