namespace Talvonar.Wrappers;

/// <summary>The platform side of support chat; the custom fields arrive as JSON text, or null when there are none.</summary>
internal interface ITalvZendeskImplementation
{
    void Initialize(UnreadMessagesDelegate onCount);

    void ShowUserTickets(string? json);

    void ShowHelpCenter(string? json);

    void RequestUnreadMessagesCount();
}
