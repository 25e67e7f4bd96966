/*
 * Runs whole headless games against a shared cloud folder and checks upload, download, retries,
 * sign-in, user-data removal and recovery from kills. A CloudDevice does the work: Started sets up
 * sync and raises a session start, Play makes progress, and SyncPoints applies received data,
 * sends local data and settles. Devices run one after another, because PlayerPrefsManager, the
 * sync points and the engine are reached statically. A kill is imitated by copying a live device's
 * folder and starting a new device on the copy. The clock is fixed for each test and put back in
 * Dispose.
 */
using Hostbridge;
using Microsoft.Extensions.Time.Testing;
using Talvonar.Core;
using Talvonar.Sync;
using Talvonar.Sync.Cloud;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Net.Sync.Cloud;

/// <summary>Data folders sharing one cloud folder, each a headless game syncing through the cloud destination.</summary>
public sealed class CloudSyncTests : IDisposable
{
    private const string Record = "CloudProfileData";
    private readonly string _phone = SyncDevice.NewFolder();
    private readonly string _tablet = SyncDevice.NewFolder();
    private readonly string _cloud = SyncDevice.NewFolder();

    // Packages carry their date: a fixed clock keeps an unchanged package's hash unchanged.
    public CloudSyncTests() => TlTime.Provider = new FakeTimeProvider(new DateTimeOffset(2026, 3, 14, 9, 0, 0, TimeSpan.Zero));

    public void Dispose()
    {
        // The provider is static, so a fixed clock left here would leak into tests of other
        // classes.
        TlTime.Provider = TimeProvider.System;
        foreach (string folder in new[] { _phone, _tablet, _cloud })
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private string CloudFile => Path.Combine(_cloud, Record + ".save");

    /// <summary>
    /// Includes a session start, so a download has been tried before this returns, and on an empty
    /// cloud a first upload as well. Tests that must look earlier, or change something first, build
    /// the device themselves.
    /// </summary>
    private CloudDevice Start(string folder, SyncCloudSettings? settings = null) => new CloudDevice(folder, _cloud, settings).Started();

    /// <summary>
    /// Finishing level n sets the current level to n + 1, which then reads back as n + 2: Play with
    /// 40 sets 41, and the getter returns 42. The preferences are static and the profile belongs to
    /// the device, so the device passed in has to be the running one.
    /// </summary>
    private static void Play(CloudDevice device, int level)
    {
        PlayerPrefsManager.IsFirstTutorCompleteSession = true;
        PlayerPrefsManager.SetCurrentLineLevel(level + 1);
        device.Profile.MarkLevelComplete(GameModeType.Line, level, 20);
    }

    [Fact]
    public void A_first_session_with_no_record_uploads_and_stores_the_hash()
    {
        using CloudDevice phone = Start(_phone);

        Assert.True(File.Exists(CloudFile));
        // The stored hash is the MD5 of the very bytes in the cloud file; this is the value that
        // lets a later sync see that nothing changed.
        Assert.Equal(Talvonar.Sync.Utils.GetHashMD5(File.ReadAllBytes(CloudFile)), phone.Cloud.LastSyncDataHash);
        Assert.Equal(1, phone.Client.Commits);
        // The upload goes through a buffer file in the data folder, which must be gone afterwards.
        Assert.False(File.Exists(Path.Combine(_phone, Record)));
    }

    [Fact]
    public void Switched_off_by_remote_configuration_nothing_is_fetched_or_uploaded()
    {
        using var phone = new CloudDevice(_phone, _cloud);
        // Set before Started, because the destination makes its handler during set-up only if sync
        // is allowed.
        phone.Device.Config.Values["sync_cloud_enabled"] = 0;
        phone.Started();
        Play(phone, 2);
        phone.SyncPoints();

        Assert.False(phone.Cloud.IsSyncAllowed());
        Assert.Null(phone.Cloud.CloudHandler);
        Assert.False(File.Exists(CloudFile));
        // No answer was ever delivered, so the client was not even asked to sign in.
        Assert.Empty(phone.Client.DeliveryThreads);
    }

    [Fact]
    public void Progress_reaches_a_second_data_folder_at_session_start_and_is_applied_at_the_next_sync_point()
    {
        using (CloudDevice phone = Start(_phone))
        {
            Play(phone, 40);
            phone.SyncPoints();
        }

        using CloudDevice tablet = new CloudDevice(_tablet, _cloud);
        int received = 0;
        tablet.Sync.OnDataReceived += () => received++;
        // Ready signs in and downloads without a session start, which leaves the package received
        // but not yet applied.
        tablet.Ready();

        Assert.Equal(1, received);
        Assert.False(tablet.Profile.IsLevelCompleted(GameModeType.Line, 40));
        tablet.App.Raise(TalvSessionState.started);
        // No Settle is needed: the session start applies the waiting package during the raise
        // itself.
        Assert.True(tablet.Profile.IsLevelCompleted(GameModeType.Line, 40));
        Assert.Equal(42, PlayerPrefsManager.GetCurrentLineLevel());
    }

    [Fact]
    public void An_unchanged_package_is_not_uploaded_twice()
    {
        using CloudDevice phone = Start(_phone);
        Play(phone, 3);
        phone.SyncPoints();
        int commits = phone.Client.Commits;

        phone.SyncPoints();
        phone.SyncPoints();

        // One commit from the first session and one for level 3. The two further sync points build
        // a package with the same hash, which holds only because the clock is fixed and the
        // package's date does not move.
        Assert.Equal(2, commits);
        Assert.Equal(commits, phone.Client.Commits);
    }

    /// <summary>
    /// Expected values are seconds since the start, so they add up the waits: 0, 30, 90, 210, 510
    /// means waits of 30, 60, 120 and 300 seconds, which is the schedule used when none is given.
    /// Two waits of 5 give 0, 5, 10.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 0, 30, 90, 210, 510 })]
    [InlineData(new[] { 5, 5 }, new[] { 0, 5, 10 })]
    public void Failed_downloads_retry_on_the_schedule_then_stop(int[]? delays, int[] expected)
    {
        using var phone = new CloudDevice(_phone, _cloud, new SyncCloudSettings(retryDelays: delays?.ToList()));
        phone.Client.FailingNames.Add(Record);
        var attempts = new List<int>();
        int seen = 0;
        // Adds the current second once for every error event that is new since the last call, so
        // two failures within one second are both recorded.
        void Count(int second)
        {
            int now = phone.Device.Events("sync_cloud_data_error").Length;
            for (; seen < now; seen++)
            {
                attempts.Add(second);
            }
        }

        phone.Started();
        Count(0);
        // Runs well past the last expected attempt at 510, so that an extra retry would show up in
        // the list.
        phone.Advance(700, Count);

        // The handler's readiness and the session start each begin at attempt 0.
        Assert.Equal([0, .. expected], attempts);
        Assert.Equal(RetryState.Stopped, phone.Cloud.Retries.State);
        Assert.All(phone.Device.Events("sync_cloud_data_error"), e => Assert.Equal("download", (string)e["type"]!));
    }

    [Fact]
    public void A_new_session_start_during_the_waits_begins_again_at_attempt_zero()
    {
        using var phone = new CloudDevice(_phone, _cloud);
        phone.Client.FailingNames.Add(Record);
        phone.Started();
        phone.Advance(20);
        // The second session start falls at second 20, and its first attempt still fails because
        // the record is cleared from the failing names only after Settle. The next try is then due
        // at 20 + 30 = 50. The old schedule would have retried at 30, so finding no file at second
        // 49 shows it was abandoned; one more second brings the download and then the upload.
        phone.App.Raise(TalvSessionState.started);
        phone.Settle();
        phone.Client.FailingNames.Clear();
        phone.Advance(29);
        Assert.False(File.Exists(CloudFile));

        phone.Advance(1);

        Assert.True(File.Exists(CloudFile));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_sign_in_blocks_until_the_next_session_start_or_a_granted_permission(bool bySwitch)
    {
        using CloudDevice phone = Start(_phone);
        Play(phone, 5);
        phone.Client.SignOut();
        // Queued for the next sign-in, whoever starts it.
        phone.Client.SignInAnswers.Enqueue((int)Talvonar.Gpgs.SignInStatus.Canceled);
        phone.App.Raise(TalvSessionState.started);
        phone.Settle();

        // The download waits for a sign-in; the next one anybody starts is cancelled.
        Talvonar.Gpgs.TalvGpgs.GetOrCreate().Authenticate();
        phone.Settle();

        Assert.True(phone.Cloud.IsDisabledByUser);
        Assert.Equal(RetryState.Stopped, phone.Cloud.Retries.State);
        Assert.Equal("Disabled by user. message: Is Not Authenticated", (string)phone.Device.Events("sync_cloud_data_error").Last()["message"]!);
        int commits = phone.Client.Commits;
        // Longer than the whole default retry schedule, so neither a late retry nor a sync point
        // may upload while the destination is blocked.
        phone.Advance(600);
        phone.SyncPoints();
        Assert.Equal(commits, phone.Client.Commits);

        phone.Client.SignInAnswers.Enqueue(0);
        if (bySwitch)
        {
            // Switching the permission off and on starts an interactive sign-in by itself. The
            // count of 2 is made up of the cancelled sign-in above and this one, and no session
            // start is needed.
            phone.Cloud.PermissionController.SetSyncPermission(false);
            phone.Cloud.PermissionController.SetSyncPermission(true);
            Assert.Equal(2, phone.Client.InteractiveSignIns);
        }
        else
        {
            Talvonar.Gpgs.TalvGpgs.GetOrCreate().AuthenticateSilent();
            // Lets the silent sign-in finish first, so the session start that follows finds the
            // client signed in.
            phone.Settle();
            phone.App.Raise(TalvSessionState.started);
        }

        phone.Settle();
        phone.SyncPoints();

        Assert.False(phone.Cloud.IsDisabledByUser);
        // The progress of level 5 was held back during the block and now goes up in exactly one
        // commit.
        Assert.Equal(commits + 1, phone.Client.Commits);
    }

    [Fact]
    public void Client_answers_come_on_worker_threads_and_reach_sync_state_on_the_main_thread()
    {
        // Leaves a record in the cloud, so that the tablet has something to receive.
        using (CloudDevice phone = Start(_phone))
        {
            Play(phone, 8);
            phone.SyncPoints();
        }

        using var tablet = new CloudDevice(_tablet, _cloud);
        // Stays null if the event is never raised, which also fails the assertion below.
        bool? receivedOnMain = null;
        tablet.Sync.OnDataReceived += () => receivedOnMain = tablet.Device.Engine.IsMainThread;
        tablet.Started();

        Assert.True(receivedOnMain);
        // Without this check, an empty list would let the next assertion pass with nothing proven.
        Assert.NotEmpty(tablet.Client.DeliveryThreads);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, tablet.Client.DeliveryThreads);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void User_data_removal_deletes_the_cloud_copy_and_finishes(bool duringUpload)
    {
        using CloudDevice phone = Start(_phone);
        Assert.True(File.Exists(CloudFile));
        if (duringUpload)
        {
            Play(phone, 12);
            // Not settled on purpose: the upload is still in flight when the removal is asked for,
            // and the removal must still win.
            SyncDataPoint.SyncLocalToRemote();
            Assert.True(phone.Cloud.IsSyncProcess);
        }

        int finished = 0;
        phone.App.RemoveFromPluginThread(() => finished++);
        // The request was raised on another thread, and the main-thread part of the removal runs
        // only when the engine steps.
        phone.Settle();

        Assert.Equal(1, finished);
        Assert.False(File.Exists(CloudFile));
        Assert.Equal(string.Empty, phone.Cloud.LastSyncDataHash);
        // A flag left set here would mean that the interrupted operation still held the
        // destination.
        Assert.False(phone.Cloud.IsSyncProcess);
    }

    [Fact]
    public void User_data_removal_finishes_when_the_cloud_cannot_be_reached()
    {
        using var phone = new CloudDevice(_phone, _cloud, reachable: false);
        phone.Started();
        int finished = 0;

        // There is no cloud to delete from, yet the callback must come, and only once, or the
        // removal would never end for its caller.
        phone.App.RemoveFromPluginThread(() => finished++);
        phone.Settle();

        Assert.Equal(1, finished);
    }

    // The removal does not wait for a cloud that is not there; the cloud copy goes once the cloud is ready,
    // before anything is fetched from it, so the wiped progress never comes back.
    [Fact]
    public void A_removal_before_the_cloud_is_ready_deletes_the_cloud_copy_once_it_is()
    {
        // Puts level 40 in the cloud, the progress that the phone must not get back after its
        // removal.
        using (CloudDevice tablet = Start(_tablet))
        {
            Play(tablet, 40);
            tablet.SyncPoints();
        }

        using var phone = new CloudDevice(_phone, _cloud, reachable: false);
        phone.Started();
        int finished = 0;
        phone.App.RemoveFromPluginThread(() => finished++);
        phone.Settle();
        Assert.Equal(1, finished);
        // The expression is null only while the handler is not initialised, so this confirms that
        // the removal finished before the cloud was ready.
        Assert.Null(phone.Cloud.CloudHandler!.IsInitialized ? "ready" : null);

        Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
        // Steps of game time are capped, so a second of clock is less of game time: give it ample.
        phone.Advance(30);
        phone.SyncPoints();

        Assert.True(phone.Cloud.CloudHandler.IsInitialized);
        Assert.False(phone.Profile.IsLevelCompleted(GameModeType.Line, 40));
        // The deletion done later must not report completion a second time.
        Assert.Equal(1, finished);
    }

    // The settings screen finds the cloud destination of its own game, never one a previous game left.
    [Fact]
    public void The_current_cloud_destination_belongs_to_the_engine_that_made_it()
    {
        using (CloudDevice phone = Start(_phone))
        {
            Assert.Same(phone.Cloud, SyncDestinationManagerCloud.Instance);
        }

        using var next = new HeadlessGame();
        // A new engine without any sync set-up must see no instance, although the phone's
        // destination was the last one made.
        Assert.Null(SyncDestinationManagerCloud.Instance);
    }

    [Fact]
    public void A_kill_during_an_upload_loses_no_progress_on_either_side()
    {
        // Not among the folders that Dispose removes, so the test deletes it itself at the end.
        string killed = SyncDevice.NewFolder();
        using (CloudDevice phone = Start(_phone))
        {
            Play(phone, 20);
            phone.SyncPoints();
            Play(phone, 21);
            PlayerPrefs.Save(); // the game's own save of the finished level

            // Killed with the upload asked for and not yet answered.
            SyncDataPoint.SyncLocalToRemote();
            // Makes sure that the copy really is taken in the middle of an upload; with a finished
            // one the test would prove nothing.
            Assert.True(phone.Cloud.IsSyncProcess);
            CopyFolder(_phone, killed);
        }

        using (CloudDevice tablet = Start(_tablet))
        {
            tablet.SyncPoints();
            Assert.True(tablet.Profile.IsLevelCompleted(GameModeType.Line, 20));
            // The interrupted upload did not touch the record: the cloud still holds the whole
            // earlier package, with level 20 and without 21.
            Assert.False(tablet.Profile.IsLevelCompleted(GameModeType.Line, 21));
        }

        using (CloudDevice phone = Start(killed))
        {
            phone.SyncPoints();
            // Level 21 comes from the saved preferences in the copy, and this session sends it to
            // the cloud for the tablet to fetch.
            Assert.True(phone.Profile.IsLevelCompleted(GameModeType.Line, 21));
        }

        using CloudDevice again = Start(_tablet);
        again.SyncPoints();
        Assert.True(again.Profile.IsLevelCompleted(GameModeType.Line, 21));
        Assert.True(again.Profile.IsLevelCompleted(GameModeType.Line, 20));
        // The device must let go of the folder before it is deleted. The using disposes it again
        // at the end of the method, which does nothing because CloudDevice remembers that it was
        // disposed.
        again.Dispose();
        Directory.Delete(killed, recursive: true);
    }

    [Fact]
    public void A_kill_before_the_received_package_is_applied_applies_it_at_the_next_start()
    {
        using (CloudDevice phone = Start(_phone))
        {
            Play(phone, 30);
            phone.SyncPoints();
        }

        string killed = SyncDevice.NewFolder();
        // Stops at Ready: the package is downloaded and stored, but no session start has applied
        // it.
        using (CloudDevice tablet = new CloudDevice(_tablet, _cloud).Ready())
        {
            Assert.False(tablet.Profile.IsLevelCompleted(GameModeType.Line, 30));

            // Killed with the package received: what is on disk at this moment is all the next start has.
            CopyFolder(_tablet, killed);
        }

        using CloudDevice restarted = Start(killed);
        restarted.SyncPoints();
        Assert.True(restarted.Profile.IsLevelCompleted(GameModeType.Line, 30));
        restarted.Dispose();
        Directory.Delete(killed, recursive: true);
    }

    /// <summary>
    /// Meant for the folder of a device that is still running, so that what the device holds only
    /// in memory stays out of the copy, as in a real kill. Relative paths are kept and missing
    /// directories are created.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        // A kill comes between two of the engine's settings writes: a write under way holds its files.
        Engine.Current?.Settings.WaitForWrites();
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
