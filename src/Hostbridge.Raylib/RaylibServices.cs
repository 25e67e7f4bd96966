namespace Hostbridge.Raylib;

/// <summary>Gives an engine that runs in the raylib window its sound, JPEG decoding, minimising and address opening.</summary>
public static class RaylibServices
{
    /// <summary>Installs the services; the returned sound device is disposed with the window.</summary>
    public static RaylibAudioDevice Install(Engine engine)
    {
        var audio = new RaylibAudioDevice();
        HostServices services = HostServices.For(engine);
        services.Audio = audio;
        services.ImageDecoder = new RaylibImageDecoder();
        services.Window = new RaylibWindowControl();
        services.UrlOpener = new DesktopUrlOpener();
        return audio;
    }
}
