namespace Hostbridge.Networking;

/// <summary>Byte counts a worker updates while the main thread reads them.</summary>
internal sealed class WebRequestProgress
{
    private long _downloaded;
    private long _expectedDownload = -1;
    private long _uploaded;
    private long _uploadTotal;

    public long Downloaded => Interlocked.Read(ref _downloaded);

    public long ExpectedDownload => Interlocked.Read(ref _expectedDownload);

    public long Uploaded => Interlocked.Read(ref _uploaded);

    public long UploadTotal => Interlocked.Read(ref _uploadTotal);

    public void StartDownload(long? expected)
    {
        Interlocked.Exchange(ref _downloaded, 0);
        Interlocked.Exchange(ref _expectedDownload, expected ?? -1);
    }

    public void AddDownloaded(int count) => Interlocked.Add(ref _downloaded, count);

    public void StartUpload(long total)
    {
        Interlocked.Exchange(ref _uploaded, 0);
        Interlocked.Exchange(ref _uploadTotal, total);
    }

    public void AddUploaded(int count) => Interlocked.Add(ref _uploaded, count);
}
