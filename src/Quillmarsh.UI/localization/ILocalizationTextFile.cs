using Hostbridge;

namespace Talvonar.Localization;

public interface ILocalizationTextFile : ILocalizationFile
{
    TextResource? File { get; }

    void UnloadFiles();
}
