using Hostbridge;

namespace Quillmarsh.Tests.Ui;

/// <summary>Runs the game's time at another speed until disposed.</summary>
internal sealed class TimeScale : IDisposable
{
    public TimeScale(float scale) => Time.timeScale = scale;

    public void Dispose() => Time.timeScale = 1f;
}
