using Hostbridge;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>The game's app controller: a removal of the user's data also wipes the game's stored data.</summary>
internal class TalvAppControllerQz : TalvAppController
{
    /// <summary>
    /// The plugin asks on its own thread; the stored settings and the modules' state are main-thread state,
    /// so the wipe runs there, and each module clears what it holds before the plugin is told it is done.
    /// </summary>
    protected override void OnRemoveUserData(Action callback) =>
        QuillmarshContext.OnMainThread(() =>
        {
            QuillmarshContext.WipeDataInvoke();
            PlayerPrefs.DeleteAll();
            PlayerPrefs.Save();
            base.OnRemoveUserData(callback);
        });
}
