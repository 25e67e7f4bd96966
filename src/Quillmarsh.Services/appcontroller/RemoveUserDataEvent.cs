namespace Talvonar.Wrappers;

/// <summary>A request to remove the user's data; the listener calls <paramref name="callback"/> once its data is gone.</summary>
public delegate void RemoveUserDataEvent(Action callback);
