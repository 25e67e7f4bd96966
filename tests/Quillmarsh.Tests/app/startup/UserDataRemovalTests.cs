using Hostbridge;
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests.App;

// The plugin asks for the removal on its own thread; the wipe happens on the main thread, and the plugin
// hears it is done only once the stored data and what the modules held in memory are gone.
public sealed class UserDataRemovalTests : IDisposable
{
    private readonly PluginGame _plugins = new();

    public UserDataRemovalTests() => QuillmarshTemplates.Register(_plugins.Game.Engine);

    public void Dispose() => _plugins.Dispose();

    [Fact]
    public void A_removal_asked_on_the_plugin_thread_wipes_stored_and_held_progress_on_the_main_thread_before_it_is_finished()
    {
        var profile = ProjectContext.GetInstance<UserProfileManager>()!;
        _plugins.Game.StepUntil(() => profile.IsInitialized, "the player's progress loaded");
        profile.MarkLevelComplete(GameModeType.Line, 7, 30);
        PlayerPrefsManager.IsFirstTutorCompleteSession = true;
        var wipes = new List<(bool OnMainThread, bool StoredDataStillThere)>();
        void Record() => wipes.Add((Engine.Current!.IsMainThread, PlayerPrefs.HasKey(UserProfileManager.DataKey)));
        QuillmarshContext.WipeData += Record;
        try
        {
            var pluginThread = new Thread(() => _plugins.Host.Send("TlDeleteUserData", ""));
            pluginThread.Start();
            pluginThread.Join();
            Assert.Empty(wipes);
            Assert.Empty(_plugins.CallsOf("DeleteUserDataFinished"));

            _plugins.Game.Step();
        }
        finally
        {
            QuillmarshContext.WipeData -= Record;
        }

        Assert.Equal([(true, true)], wipes);
        Assert.False(PlayerPrefs.HasKey(UserProfileManager.DataKey));
        Assert.False(PlayerPrefsManager.IsFirstTutorCompleteSession);
        Assert.False(profile.IsLevelCompleted(GameModeType.Line, 7));

        // The cloud copy's delete, when the cloud is reachable, takes a round trip to the Play Games client.
        _plugins.Game.StepUntil(() => _plugins.CallsOf("DeleteUserDataFinished").Length > 0, "the removal to finish");
        Assert.Single(_plugins.CallsOf("DeleteUserDataFinished"));
    }

    // Only the app controller's removal deletes stored data: the raise itself calls its listeners and nothing
    // more, and a listener that left is not called.
    [Fact]
    public void Raising_the_wipe_with_no_listener_does_nothing()
    {
        PlayerPrefs.SetInt("kept", 1);
        PlayerPrefs.Save();
        int heard = 0;
        void Listener() => heard++;
        QuillmarshContext.WipeData += Listener;
        QuillmarshContext.WipeData -= Listener;

        QuillmarshContext.WipeDataInvoke();

        Assert.Equal(0, heard);
        Assert.Equal(1, PlayerPrefs.GetInt("kept"));
        Assert.Empty(_plugins.CallsOf("DeleteUserDataFinished"));
    }

    // Modules attach and detach their listeners from whichever thread they start on; none may be lost.
    [Fact]
    public void Listeners_added_and_removed_from_many_threads_at_once_are_all_kept_or_all_gone()
    {
        const int Threads = 8, PerThread = 400;
        int heard = 0;
        Action[][] listeners = Enumerable.Range(0, Threads)
            .Select(_ => Enumerable.Range(0, PerThread).Select(_ => (Action)(() => Interlocked.Increment(ref heard))).ToArray())
            .ToArray();
        void All(Action<Action[]> each)
        {
            using var start = new Barrier(Threads);
            Thread[] workers = listeners.Select(set => new Thread(() =>
            {
                start.SignalAndWait();
                each(set);
            })).ToArray();
            Array.ForEach(workers, w => w.Start());
            Array.ForEach(workers, w => w.Join());
        }

        All(set => Array.ForEach(set, l => QuillmarshContext.WipeData += l));
        QuillmarshContext.WipeDataInvoke();
        Assert.Equal(Threads * PerThread, heard);

        All(set => Array.ForEach(set, l => QuillmarshContext.WipeData -= l));
        QuillmarshContext.WipeDataInvoke();
        Assert.Equal(Threads * PerThread, heard);
    }
}
