/*
 * Runs the web request provider on a file that exists in the engine's data folder and on one that
 * does not. Download and GetFileSize answer through callbacks, so the test keeps their results in
 * locals and steps the game until both have answered.
 */
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Levels;

public sealed class LegacyHostbridgeWebRequestProviderTests : IDisposable
{
    private readonly LevelTestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private void StepUntil(Func<bool> done) => _engine.Game.StepUntil(done, "the request to finish", 0.02f);

    [Theory]
    [InlineData("pack.zez", true)]
    [InlineData("missing.zez", false)]
    public void A_file_is_read_or_its_error_reported(string name, bool exists)
    {
        File.WriteAllBytes(Path.Combine(_engine.DataDirectory, "pack.zez"), [1, 2, 3, 4]);
        var provider = new LegacyHostbridgeWebRequestProvider();
        byte[]? read = null;
        Exception? error = null;
        long size = 0;
        var sized = false;

        provider.Download(Path.Combine(_engine.DataDirectory, name), 1, null, request => read = request.downloadHandler!.data, e => error = e);
        provider.GetFileSize(Path.Combine(_engine.DataDirectory, name), bytes => (size, sized) = (bytes, true));
        // Either outcome ends the download, but the size must have arrived too, or the check below
        // could read the initial 0.
        StepUntil(() => (read != null || error != null) && sized);

        Assert.Equal(exists ? new byte[] { 1, 2, 3, 4 } : null, read);
        Assert.Equal(exists, error == null);
        Assert.False(string.IsNullOrEmpty(error?.Message) && !exists);
        Assert.Equal(exists ? 4 : -1, size);
    }
}
