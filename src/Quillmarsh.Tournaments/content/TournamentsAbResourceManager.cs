/*
 * Loads a package in two asynchronous steps of a coroutine: the bytes become a bundle, then the
 * named asset is read from it. A load requested while another runs waits for it and then replaces
 * its bundle. UnloadData raises a cancel flag that Load checks after each wait, and End is the
 * common exit that lowers both flags and frees the bundle if told to.
 */
using System.Collections;
using Hostbridge;

namespace Talvonar.Tournaments;

/// <summary>Turns package bytes into the package asset, one load at a time; a cancelled load ends without callback.</summary>
public sealed class TournamentsAbResourceManager
{
    public const string AssetName = "TournamentsBundleData";

    private readonly SceneBehaviour _routines;
    private bool _loading;
    private bool _cancelled;
    private AssetBundle? _bundle;

    public TournamentsAbResourceManager(SceneBehaviour routines)
    {
        _routines = routines;
        TournamentsBundleData.Register();
    }

    public bool IsLoading => _loading;

    public bool HasBundle => _bundle is not null;

    public void LoadBundleData(string? tournamentName, byte[] bytes, Action<TournamentsBundleData> success, Action fail)
    {
        void Failed()
        {
            TournamentsAnalytics.ContentError(tournamentName);
            fail();
        }

        // A load that never starts would never answer, and the loader would wait on it for good.
        if (!_routines.sceneObject.activeInTree)
        {
            Failed();
            return;
        }

        try
        {
            _routines.StartRoutine(_loading ? AfterRunningLoad(bytes, success, Failed) : Load(bytes, success, Failed));
        }
        catch (Exception e)
        {
            EngineLog.Warning($"{Logs.Tag} The package load could not start: {e.GetType().Name}");
            // Load may have raised the flag before the exception; left up, it would make later
            // loads wait for one that is not running.
            _loading = false;
            Failed();
        }
    }

    public void UnloadBundle()
    {
        _bundle?.Unload(true);
        _bundle = null;
    }

    public void UnloadData()
    {
        UnloadBundle();
        _cancelled = true;
    }

    private IEnumerator AfterRunningLoad(byte[] bytes, Action<TournamentsBundleData> success, Action fail)
    {
        yield return new WaitWhile(() => _loading);
        // The load just awaited may have left its bundle open, and Load is about to overwrite the
        // field that refers to it.
        UnloadBundle();
        yield return Load(bytes, success, fail);
    }

    private IEnumerator Load(byte[] bytes, Action<TournamentsBundleData> success, Action fail)
    {
        _loading = true;
        // UnloadData raises the flag even when nothing is loading; lowering it here keeps such an
        // earlier call from cancelling this load.
        _cancelled = false;
        BundleLoadOperation opening = AssetBundle.LoadFromMemoryAsync(bytes);
        yield return opening;
        // Put into the field before the cancel check, so End can free a bundle that finished
        // opening only after UnloadData had run.
        _bundle = opening.assetBundle;
        if (_cancelled)
        {
            End(unload: true);
            yield break;
        }

        if (_bundle is null)
        {
            End(unload: false);
            fail();
            yield break;
        }

        AssetBundleRequest reading = _bundle.LoadAssetAsync<TournamentsBundleData>(AssetName);
        yield return reading;
        if (_cancelled)
        {
            End(unload: true);
            yield break;
        }

        if (reading.asset is TournamentsBundleData data)
        {
            // The bundle stays open for the package in use. End comes before the callback, so the
            // callback finds no load running and may itself call UnloadData.
            End(unload: false);
            success(data.Copy());
            yield break;
        }

        // The asset is missing or of another type, so the bundle has no use and is freed before
        // the failure is reported.
        End(unload: true);
        fail();
    }

    private void End(bool unload)
    {
        if (unload)
        {
            UnloadBundle();
        }

        _loading = false;
        _cancelled = false;
    }
}
