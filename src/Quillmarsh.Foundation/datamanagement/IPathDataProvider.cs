namespace Talvonar.DataManagement;

/// <summary>Values read and written by a file's full path.</summary>
public interface IPathDataProvider
{
    /// <summary>False, with the reason in the error log, when the value could not be written.</summary>
    bool SetValueByFullPath<T>(string fullPath, T value);

    T GetValueByFullPath<T>(string fullPath, T defaultValue);
}
