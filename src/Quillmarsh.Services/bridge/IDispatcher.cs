namespace Talvonar.Wrappers;

/// <summary>The platform side of the message road: the plugin version, and the one message handler.</summary>
internal interface IDispatcher
{
    string GetModuleVersion();

    void Initialize(TalvNativeMessageDelegate callback);
}
