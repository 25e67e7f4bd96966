/*
 * Plays sessions on two data folders in turn and checks that progress travels between them through
 * one in-memory TestCloud. Each call of Session opens a device on a folder, starts the game's sync
 * on it, checks what arrived, plays, syncs and closes again. Only the folder and the cloud carry
 * state from one session to the next. PlayerPrefsManager is static, so sessions must follow one
 * another and never overlap.
 */
using Talvonar.Sync;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Net.Sync;

/// <summary>Two data folders, two devices played one after the other, exchanging progress through one test cloud.</summary>
public sealed class SyncTwoDevicesTests : IDisposable
{
    private readonly string _phone = SyncDevice.NewFolder();
    private readonly string _tablet = SyncDevice.NewFolder();
    private readonly TestCloud _cloud = new();

    public void Dispose()
    {
        Directory.Delete(_phone, recursive: true);
        Directory.Delete(_tablet, recursive: true);
    }

    // Starts the device on its folder, runs a session start, lets the test play, and stops it.
    private void Session(string folder, Action<GameSyncRig>? play = null, Action<GameSyncRig>? check = null)
    {
        // The rig is declared after the device and so is disposed before it.
        using var device = new SyncDevice(folder);
        using GameSyncRig rig = new GameSyncRig(device, _cloud).Started();
        device.App.Raise(TalvSessionState.started);
        // Runs before play, so it sees only what the folder held and what the session start
        // brought in.
        check?.Invoke(rig);
        if (play is not null)
        {
            play(rig);
            // Received data is merged before the local state is sent, so the upload contains both.
            SyncDataPoint.SyncRemoteToLocal();
            SyncDataPoint.SyncLocalToRemote();
        }
    }

    [Fact]
    public void Progress_made_on_one_device_reaches_the_other_and_back()
    {
        Session(_phone, play: rig =>
        {
            PlayerPrefsManager.IsFirstTutorCompleteSession = true;
            PlayerPrefsManager.SetCurrentLineLevel(41);
            rig.Profile.MarkLevelComplete(GameModeType.Line, 40, 33);
        });

        Session(_tablet, check: rig =>
        {
            // The level reads back one higher than it was set: 41 gives 42 here, and 45 gives 46
            // in the phone's second session.
            Assert.Equal(42, PlayerPrefsManager.GetCurrentLineLevel());
            Assert.True(PlayerPrefsManager.IsFirstTutorCompleteSession);
            Assert.True(rig.Profile.IsLevelCompleted(GameModeType.Line, 40));
        }, play: rig =>
        {
            PlayerPrefsManager.SetCurrentLineLevel(45);
            rig.Profile.MarkLevelComplete(GameModeType.Line, 44, 12);
        });

        Session(_phone, check: rig =>
        {
            Assert.Equal(46, PlayerPrefsManager.GetCurrentLineLevel());
            Assert.True(rig.Profile.IsLevelCompleted(GameModeType.Line, 44));
            // Level 40 was the phone's own progress; taking in the tablet's package must add level
            // 44 without dropping it.
            Assert.True(rig.Profile.IsLevelCompleted(GameModeType.Line, 40));
        });
    }

    [Fact]
    public void A_device_that_uploads_mid_tutorial_does_not_make_the_other_skip_it()
    {
        // Only the level is set and the tutorial flag is left alone, so the uploaded package
        // describes a player who has not finished the tutorial.
        Session(_phone, play: _ => PlayerPrefsManager.SetCurrentLineLevel(0));

        Session(_tablet, check: _ => Assert.False(PlayerPrefsManager.IsFirstTutorCompleteSession));
    }
}
