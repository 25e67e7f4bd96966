using System.Text;
using Newtonsoft.Json;

namespace Utils;

// JSON text files kept beside the level files. Every operation catches its errors and gives its failure value.
internal static class DataUtils
{
    public static T? DeserializeJson<T>(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException)
        {
            return default;
        }
    }

    public static string SerializeToJson<T>(T value)
    {
        try
        {
            return JsonConvert.SerializeObject(value);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return "";
        }
    }

    public static T? ReadJsonFromFile<T>(string path)
    {
        var text = ReadJsonFromFile(path);
        return text == null ? default : DeserializeJson<T>(text);
    }

    public static string? ReadJsonFromFile(string path)
    {
        try
        {
            return Encoding.UTF8.GetString(File.ReadAllBytes(path));
        }
        catch (Exception e) when (IsFileError(e))
        {
            return null;
        }
    }

    // Written to a temporary file first and then moved over the old one, so a failed write keeps the old
    // file whole; false when nothing was written.
    public static bool WriteJsonToFile(string text, string path)
    {
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, Encoding.UTF8.GetBytes(text));
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            TryDelete(temporary);
            return false;
        }
    }

    public static bool AppendTextToFile(string text, string path)
    {
        try
        {
            File.AppendAllText(path, text, Encoding.UTF8);
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileError(e))
        {
            // Nothing more to undo.
        }
    }

    private static bool IsFileError(Exception e)
    {
        return e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
    }
}
