using System.Globalization;
using Hostbridge;
using Talvonar.Core;

namespace Talvonar.Stats.ScreenCast;

/// <summary>A new folder in the data folder named after the local minute the cast was set up.</summary>
internal sealed class CommonScreenPathProvider : BaseScreenPathProvider
{
    public const string FolderPrefix = "Screens_";

    public CommonScreenPathProvider(bool isConditionBasedName)
    {
        IsConditionBased = isConditionBasedName;
        PrePath = FolderPrefix + TlTime.Now.ToString("yyyy-MM-dd HH-mm", CultureInfo.InvariantCulture);
        Directory.CreateDirectory(Path.Combine(DataPaths.Persistent, PrePath));
    }
}
