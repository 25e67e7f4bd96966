/*
 * Tests the CloudHandler that a CloudDevice's cloud destination creates, calling its get, upload
 * and delete operations directly. Ready must come first, as it signs the handler in. An operation
 * answers through its callback: a refusal or a local file error arrives during the call itself,
 * while an answer from the cloud client arrives only when Settle runs. Tests tell the two apart by
 * asserting before or after Settle.
 */
using Hostbridge;
using Talvonar.Sync.Cloud;
using Xunit;

namespace Quillmarsh.Tests.Net.Sync.Cloud;

/// <summary>The record handler over the folder cloud: one operation at a time, refusals given at once.</summary>
public sealed class CloudHandlerTests : IDisposable
{
    /// <summary>
    /// The name serves twice: as the buffer file in the device's data folder and, with ".save"
    /// added, as the file in the cloud folder.
    /// </summary>
    private const string Record = "CloudProfileData";
    private readonly string _folder = SyncDevice.NewFolder();
    private readonly string _cloud = SyncDevice.NewFolder();

    /// <summary>
    /// Each test's device is a using local, so it is already closed when these folders are deleted.
    /// </summary>
    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        Directory.Delete(_cloud, recursive: true);
    }

    [Fact]
    public void A_buffer_file_that_cannot_be_written_ends_the_upload_as_other_and_frees_the_handler()
    {
        using CloudDevice device = new CloudDevice(_folder, _cloud).Ready();
        CloudHandler handler = device.Cloud.CloudHandler!;
        // Read after the device is created, since the persistent path is that of the running game.
        string buffer = Path.Combine(DataPaths.Persistent, Record);
        // A directory under the buffer's name makes writing a file there fail.
        Directory.CreateDirectory(buffer);

        (bool Success, CloudHandlerErrors Error, string? Message)? upload = null;
        handler.UploadRecordAsync(Record, [1, 2, 3], (s, e, m, _) => upload = (s, e, m));

        // Nothing has been settled yet, so the callback must have run inside the upload call.
        Assert.NotNull(upload);
        Assert.False(upload!.Value.Success);
        Assert.Equal(CloudHandlerErrors.Other, upload.Value.Error);
        Assert.False(string.IsNullOrEmpty(upload.Value.Message));
        // If the flag stayed set, the upload below would be refused as OnProcessing.
        Assert.False(handler.IsProcessing);

        Directory.Delete(buffer);
        bool? uploaded = null;
        handler.UploadRecordAsync(Record, [1, 2, 3], (s, _, _, _) => uploaded = s);
        device.Settle();
        Assert.True(uploaded);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(_cloud, Record + ".save")));
        Assert.False(File.Exists(buffer));
    }

    [Fact]
    public void A_second_operation_while_one_is_in_flight_is_refused_at_once_and_the_first_completes()
    {
        using CloudDevice device = new CloudDevice(_folder, _cloud).Ready();
        CloudHandler handler = device.Cloud.CloudHandler!;
        bool? first = null;
        var refusals = new List<(CloudHandlerErrors, string?)>();
        // Stays in flight until Settle, because its answer is not delivered before then.
        handler.UploadRecordAsync("Other", [7], (s, _, _, _) => first = s);

        handler.GetRecordAsync(Record, (_, _, e, m, _) => refusals.Add((e, m)));
        handler.DeleteRecord(Record, (_, e, m, _) => refusals.Add((e, m)));
        handler.UploadRecordAsync(Record, [1], (_, e, m, _) => refusals.Add((e, m)));

        // The message names the record being worked on, "Other", not the one that was refused.
        Assert.All(refusals, r => Assert.Equal((CloudHandlerErrors.OnProcessing, "Other"), r));
        // Assert.All also passes on an empty list, so the count proves that all three calls were
        // answered.
        Assert.Equal(3, refusals.Count);
        Assert.Null(first);
        device.Settle();
        Assert.True(first);
        Assert.False(handler.IsProcessing);
    }

    [Fact]
    public void An_unreachable_device_makes_no_wrapper_and_refuses_as_not_initialised()
    {
        using var device = new CloudDevice(_folder, _cloud, reachable: false);
        device.Ready();
        // Shows that time alone does not initialise the handler while the network is unreachable.
        device.Advance(30);
        CloudHandler handler = device.Cloud.CloudHandler!;

        (CloudHandlerErrors Error, int Code)? refusal = null;
        handler.GetRecordAsync(Record, (_, _, e, _, c) => refusal = (e, c));

        Assert.False(handler.IsInitialized);
        Assert.Equal((CloudHandlerErrors.NotInitialized, -1), refusal);
        // The same handler object recovers by itself once the network is back and the clock moves;
        // no new session start is raised.
        Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
        // Steps of game time are capped, so a second of clock is less of game time: give it ample.
        device.Advance(30);
        Assert.True(handler.IsInitialized);
    }

    [Fact]
    public void A_get_of_a_missing_record_is_file_not_found_and_leaves_no_buffer_file()
    {
        using CloudDevice device = new CloudDevice(_folder, _cloud).Ready();
        (bool, CloudHandlerErrors, string?)? result = null;

        // A missing record must come back as its own error, and the buffer file that a read would
        // use must not be left behind.
        device.Cloud.CloudHandler!.GetRecordAsync("Absent", (s, _, e, m, _) => result = (s, e, m));
        device.Settle();

        Assert.Equal((false, CloudHandlerErrors.FileNotFound, "ReadRecord Failed - data is empty"), result);
        Assert.False(File.Exists(Path.Combine(DataPaths.Persistent, "Absent")));
    }
}
