/*
 * Adds to a language file its text resource and a way to unload.
 */
using Hostbridge;

namespace Talvonar.Localization;

internal interface ILocalizationTextFile : ILocalizationFile
{
    TextResource? File { get; }

    void UnloadFiles();
}
