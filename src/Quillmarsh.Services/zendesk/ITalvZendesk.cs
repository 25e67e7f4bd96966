namespace Talvonar.Wrappers;

/// <summary>Support chat: the help centre, the user's tickets and the count of unread support messages.</summary>
public interface ITalvZendesk
{
    int MessagesCount { get; }

    event UnreadMessagesDelegate UpdateMessagesCount;

    void ShowUserTickets();

    void ShowHelpCenter();

    void RequestUnreadMessagesCount();
}
