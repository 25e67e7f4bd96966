using System.Globalization;

namespace Talvonar.Wrappers;

/// <summary>
/// Support chat over the plugin. One count request is in flight at a time; its answer arrives on the
/// plugin's thread, where the count callback runs.
/// </summary>
internal sealed class TalvZendeskAndroid : ITalvZendeskImplementation
{
    private const string Tag = "[zendesk]";
    private const string CountMessage = "TlTicketsCountUpdated";

    private UnreadMessagesDelegate? _onCount;
    private int _isRequestPending;

    public enum Methods
    {
        Initialize = 0,
        ShowUserTickets = 1,
        ShowHelpCenter = 2,
        CheckTickets = 3,
    }

    public void Initialize(UnreadMessagesDelegate onCount)
    {
        _onCount = onCount;
        TalvDispatcher.RegisterListener(OnMessage);
        AndroidInvoker.CallStatic(AndroidModule.Zendesk, Methods.Initialize, Tag);
    }

    public void ShowUserTickets(string? json) => AndroidInvoker.CallStatic(AndroidModule.Zendesk, Methods.ShowUserTickets, Tag, json);

    public void ShowHelpCenter(string? json) => AndroidInvoker.CallStatic(AndroidModule.Zendesk, Methods.ShowHelpCenter, Tag, json);

    public void RequestUnreadMessagesCount()
    {
        if (Interlocked.Exchange(ref _isRequestPending, 1) == 1)
        {
            return;
        }

        try
        {
            AndroidInvoker.CallStatic(AndroidModule.Zendesk, Methods.CheckTickets, Tag);
        }
        catch
        {
            // Nothing was asked, so no answer will clear the mark.
            Volatile.Write(ref _isRequestPending, 0);
            throw;
        }
    }

    private void OnMessage(string message, string data)
    {
        if (message != CountMessage)
        {
            return;
        }

        Volatile.Write(ref _isRequestPending, 0);
        // -1 is the plugin's "unknown": nothing new to tell.
        if (int.TryParse(data, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int count) && count != -1)
        {
            _onCount?.Invoke(count);
        }
    }
}
