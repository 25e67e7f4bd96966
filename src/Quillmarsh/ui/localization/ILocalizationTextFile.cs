/*
 * Extends a localization file with a text asset that may be null, so check File before reading it.
 */
using Hostbridge;

namespace Talvonar.Localization;

public interface ILocalizationTextFile : ILocalizationFile
{
    TextAsset? File { get; }

    void UnloadFiles();
}
