using Newtonsoft.Json;

namespace Talvonar.Wrappers;

/// <summary>
/// The configuration plugin's messages: the configuration's JSON text carried in a string. Data that is
/// not such a record goes on as an empty text, which the configuration reports as no data.
/// </summary>
internal sealed class ConfigDataUpdaterAndroid : DataUpdater
{
    private const string ReceivedMessage = "TlConfigReceived";

    protected override void OnInitialize()
    {
        TalvDispatcher.RegisterListener(OnMessage);
        AndroidInvoker.CallStatic(AndroidModule.Config, "ConfigInit", "[config]");
    }

    private void OnMessage(string message, string data)
    {
        if (message == ReceivedMessage)
        {
            OnDataReceived(Read(data));
        }
    }

    private static string Read(string? data)
    {
        if (string.IsNullOrEmpty(data))
        {
            return "";
        }

        try
        {
            return JsonConvert.DeserializeObject<Config>(data)?.config ?? "";
        }
        catch (JsonException)
        {
            return "";
        }
    }

    public sealed class Config
    {
        public string? config;
    }
}
