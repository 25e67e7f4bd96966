using Hostbridge.Audio;
using Hostbridge.Imaging;

namespace Hostbridge;

/// <summary>
/// The optional things a backend does beyond its window and input: sound, picture decoding it is better
/// at, window control, opening addresses and local notifications. A backend offers one by implementing its interface, or a program sets it
/// here; without one the engine goes on silently (no sound, no minimising, pictures in the formats it
/// decodes itself).
/// </summary>
public sealed class HostServices
{
    private readonly Engine _engine;
    private IAudioDevice? _audio;
    private IImageDecoder? _imageDecoder;
    private IWindowControl? _window;
    private IUrlOpener? _urlOpener;
    private ILocalNotificationCenter? _notifications;

    private HostServices(Engine engine) => _engine = engine;

    public static HostServices For(Engine engine) => EngineLocal<HostServices>.Of(engine, static e => new HostServices(e));

    internal IAudioDevice? Audio
    {
        get => _audio ?? _engine.Backend as IAudioDevice;
        set => _audio = value;
    }

    internal IImageDecoder? ImageDecoder
    {
        get => _imageDecoder ?? _engine.Backend as IImageDecoder;
        set => _imageDecoder = value;
    }

    public IWindowControl? Window
    {
        get => _window ?? _engine.Backend as IWindowControl;
        set => _window = value;
    }

    /// <summary>Where <see cref="Application.OpenLink"/> sends addresses; none headless, so tests open nothing.</summary>
    public IUrlOpener? UrlOpener
    {
        get => _urlOpener ?? _engine.Backend as IUrlOpener;
        set => _urlOpener = value;
    }

    /// <summary>The machine's local notifications; none unless the program sets them, and then nothing is scheduled.</summary>
    public ILocalNotificationCenter? Notifications
    {
        get => _notifications ?? _engine.Backend as ILocalNotificationCenter;
        set => _notifications = value;
    }
}
