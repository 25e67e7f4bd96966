namespace Talvonar.Localization;

public interface ITextFileProvider
{
    string GetTextFileString();
}
