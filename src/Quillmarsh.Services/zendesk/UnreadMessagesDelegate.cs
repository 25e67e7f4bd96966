namespace Talvonar.Wrappers;

/// <summary>The count of unread support messages.</summary>
public delegate void UnreadMessagesDelegate(int count);
