using System.Net;

namespace Hostbridge.Networking;

/// <summary>A request body sent in pieces, so upload progress can be seen.</summary>
internal sealed class ProgressContent : HttpContent
{
    private const int Piece = 16 * 1024;

    private readonly byte[] _body;
    private readonly WebRequestProgress _progress;

    public ProgressContent(byte[] body, WebRequestProgress progress)
    {
        _body = body;
        _progress = progress;
    }

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        _progress.StartUpload(_body.Length);
        for (int offset = 0; offset < _body.Length; offset += Piece)
        {
            int count = Math.Min(Piece, _body.Length - offset);
            await stream.WriteAsync(_body.AsMemory(offset, count), cancellationToken).ConfigureAwait(false);
            _progress.AddUploaded(count);
        }
    }

    protected override bool TryComputeLength(out long length)
    {
        length = _body.Length;
        return true;
    }
}
