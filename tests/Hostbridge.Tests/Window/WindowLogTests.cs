/*
 * Feeds raylib a picture it cannot decode and checks that its warning reaches Player.log in the
 * engine's data directory, a temporary folder removed after the test.
 */
using Hostbridge.Imaging;
using Hostbridge.Raylib;

namespace Hostbridge.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowLogTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void What_the_window_backend_warns_about_is_written_to_the_log_file()
    {
        // The log is read after this block ends, when the audio device, the engine and the backend
        // have been disposed in that order.
        using (var backend = new RaylibBackend("log"))
        {
            using var engine = new Engine(backend, new EngineOptions { DataDirectory = _folder.Path });
            using RaylibAudioDevice audio = RaylibServices.Install(engine);

            // A picture cut short: raylib fails to decode it and says so.
            byte[] truncated = [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46];
            Assert.False(new Texture2D(2, 2).LoadImage(truncated));
            backend.Run(engine, 2);
        }

        string log = File.ReadAllText(Path.Combine(_folder.Path, "Player.log"));
        Assert.Contains("[Warning] [raylib] IMAGE:", log);
    }
}
