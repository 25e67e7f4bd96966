using Hostbridge;

namespace Quillmarsh.Desktop;

/// <summary>The game's identity and folders as the desktop engine is given them.</summary>
public static class DesktopEngineOptions
{
    /// <summary>The environment variable that moves every writable folder (tests set it to a temporary folder).</summary>
    public const string DataDirectoryVariable = "QUILLMARSH_DATA_DIR";

    public const string ProductName = "Quillmarsh";

    public static EngineOptions Create() => new()
    {
        DataDirectory = DataDirectory(),
        ProductName = ProductName,
        CompanyName = "Quillmarsh",
        Identifier = "com.quillmarsh.wordsearch",
        LogToConsole = true,
    };

    /// <summary>The environment variable's folder, else the product's folder in the user's data folder.</summary>
    public static string DataDirectory()
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(DataDirectoryVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            return fromEnvironment;
        }

        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(Path.GetTempPath(), "quillmarsh-user");
        }

        return Path.Combine(root, ProductName);
    }
}
