using System.Text;

namespace Hostbridge;

/// <summary>Writes log messages to the console and to a file in the data folder.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly object _gate = new();
    private StreamWriter? _writer;
    private readonly bool _console;

    public LogFile(string? path, bool console)
    {
        _console = console;
        if (path is null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // A message may carry half a character (a cut text); it is written with a replacement mark, never refused.
            _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (IOException)
        {
            _writer = null;
        }
        catch (UnauthorizedAccessException)
        {
            _writer = null;
        }
    }

    public void Write(string message, string stackTrace, LogType type)
    {
        string line = type == LogType.Log ? message : $"[{type}] {message}";
        lock (_gate)
        {
            if (_console)
            {
                (type is LogType.Log ? Console.Out : Console.Error).WriteLine(line);
            }

            if (_writer is not null)
            {
                WriteToFile(line, stackTrace, type);
            }
        }
    }

    // A full or vanished disk ends the file log; the game goes on.
    private void WriteToFile(string line, string stackTrace, LogType type)
    {
        try
        {
            _writer!.WriteLine(line);
            if (stackTrace.Length > 0 && type is LogType.Error or LogType.Exception or LogType.Assert)
            {
                _writer.WriteLine(stackTrace);
            }
        }
        catch (IOException)
        {
            StreamWriter broken = _writer!;
            _writer = null;
            try
            {
                broken.Dispose();
            }
            catch (IOException)
            {
                // The buffered rest cannot be written either.
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
        }
    }
}
