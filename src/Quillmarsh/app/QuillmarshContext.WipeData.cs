using Hostbridge;

namespace Quillmarsh;

// Removal of the user's data (the game's app controller runs it): the modules drop their own files first,
// then every stored setting goes.
public sealed partial class QuillmarshContext
{
    /// <summary>Raised when the user's data is removed, just before every stored setting is deleted.</summary>
    public static event Action? WipeData
    {
        add => WipeRun.WipeData += value;
        remove => WipeRun.WipeData -= value;
    }

    public static void RaiseWipeData() => WipeRun.WipeData?.Invoke();

    // The listeners belong to one run of the engine.
    private static WipeState WipeRun => EngineLocal<WipeState>.OfCurrent(static () => new WipeState());

    private sealed class WipeState
    {
        public Action? WipeData;
    }
}
