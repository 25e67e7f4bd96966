/*
 * Requests a three-byte file from the engine's data directory, by path or by file address. No test
 * steps the engine: a local read has to finish while the main thread spins or blocks, so none of
 * these may rely on the frame loop.
 */
using Hostbridge.Networking;

namespace Hostbridge.Tests.Networking;

public sealed class LocalFileRequestTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly string _file;

    public LocalFileRequestTests()
    {
        // The space in the folder name makes the two forms differ: the address carries it as %20,
        // the path as it is.
        _file = Path.Combine(_engine.DataDirectory, "Level Packs", "en.zez");
        Directory.CreateDirectory(Path.GetDirectoryName(_file)!);
        File.WriteAllBytes(_file, [7, 8, 9]);
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShippedFileIsReadByAddressOrPathWhileTheMainThreadWaits(bool asAddress)
    {
        string url = asAddress ? new Uri(_file).AbsoluteUri : _file;
        using var request = HostbridgeWebRequest.Get(url);
        request.SendWebRequest();

        // An empty loop instead of engine steps: if isDone depended on a frame, this would never
        // end.
        while (!request.isDone)
        {
        }

        Assert.Equal(WebRequestResult.Success, request.result);
        Assert.Equal(new byte[] { 7, 8, 9 }, request.downloadHandler!.data);
        // There is no server to send this header; the value matches the three bytes of the file.
        Assert.Equal("3", request.GetResponseHeader("Content-Length"));
    }

    [Fact]
    public void WaitingForCompletionBlocksUntilTheFileIsRead()
    {
        using var request = HostbridgeWebRequest.Get(_file);
        request.SendWebRequest();

        Assert.True(request.WaitForCompletion(TimeSpan.FromSeconds(30)));
        Assert.Equal(3UL, request.downloadedBytes);
    }

    [Theory]
    [InlineData("missing.zez")]
    [InlineData("")]
    public void AFileThatCannotBeReadIsANetworkError(string name)
    {
        string path = Path.Combine(_engine.DataDirectory, "Level Packs", name);
        using var request = HostbridgeWebRequest.Get(path);
        request.SendWebRequest();

        // True means that the request ended in time, not that it succeeded; the failure shows in
        // the properties below.
        Assert.True(request.WaitForCompletion(TimeSpan.FromSeconds(30)));
        Assert.True(request.isNetworkError);
        Assert.Equal("Cannot connect to destination host", request.error);
    }
}
