namespace Talvonar.Qoms;

/// <summary>The content-delivery module's identity, sent with its events.</summary>
internal static class Constants
{
    public const string PackageBundle = "com.talvonar.qoms";
    public const string PackageVersion = "1.3.2";
    public const string ModuleShortName = "Qoms";
}
