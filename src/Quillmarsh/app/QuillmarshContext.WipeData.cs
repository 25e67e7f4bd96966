using Hostbridge;

namespace Quillmarsh;

// Removal of the user's data: the modules drop their own files first, then every stored setting goes.
public sealed partial class QuillmarshContext
{
    private static Engine? _wipeRun;
    private static Action? _wipeData;

    /// <summary>Raised when the user's data is removed, just before every stored setting is deleted.</summary>
    public static event Action? WipeData
    {
        add => _wipeData = Listeners() + value;
        remove => _wipeData = Listeners() - value;
    }

    public static void RaiseWipeData() => Listeners()?.Invoke();

    // The listeners belong to one run of the engine.
    private static Action? Listeners() => Talvonar.Core.EngineScope.IsNewRun(ref _wipeRun) ? _wipeData = null : _wipeData;

    private static void OnRemoveUserData(Action callback) => OnMainThread(() =>
    {
        RaiseWipeData();
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        callback();
    });
}
