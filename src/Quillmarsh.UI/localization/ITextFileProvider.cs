/*
 * Hands over the text of a file as one string.
 */
namespace Talvonar.Localization;

internal interface ITextFileProvider
{
    string GetTextFileString();
}
