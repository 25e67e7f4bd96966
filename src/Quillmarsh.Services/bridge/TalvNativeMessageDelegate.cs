namespace Talvonar.Wrappers;

/// <summary>A plugin message: the callback name the plugin chose and its data text.</summary>
internal delegate void TalvNativeMessageDelegate(string message, string data);
