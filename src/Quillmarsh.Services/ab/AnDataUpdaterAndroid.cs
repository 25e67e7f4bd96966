/*
 * Starts the plugin and hands the data of its update messages to the inherited OnDataReceived.
 */
namespace Talvonar.Wrappers;

/// <summary>The split-test plugin's group messages, passed on unchanged.</summary>
internal sealed class AnDataUpdaterAndroid : DataUpdater
{
    private const string UpdatedMessage = "TlABTestUpdated";

    protected override void OnInitialize()
    {
        // Registered before the plugin starts, so a message sent during start-up has a listener.
        TalvDispatcher.RegisterListener(OnMessage);
        AndroidInvoker.CallStatic(AndroidModule.Ab, "AbTestInit", "[ab]");
    }

    private void OnMessage(string message, string data)
    {
        if (message == UpdatedMessage)
        {
            OnDataReceived(data);
        }
    }
}
