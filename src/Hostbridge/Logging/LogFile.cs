using System.Text;

namespace Hostbridge;

/// <summary>Writes log messages to the console and to a file in the data folder.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly object _gate = new();
    private StreamWriter? _writer;
    private readonly TextWriter? _output;
    private readonly TextWriter? _errors;
    private bool _console;

    public LogFile(string? path, bool console)
        : this(path, console, null, null)
    {
    }

    /// <summary>A log whose console lines go to these writers instead of the process's console (tests).</summary>
    internal LogFile(string? path, bool console, TextWriter? output, TextWriter? errors)
    {
        _console = console;
        _output = output;
        _errors = errors;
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
                WriteToConsole(line, type);
            }

            if (_writer is not null)
            {
                WriteToFile(line, stackTrace, type);
            }
        }
    }

    // A console that cannot be written (its output on a full disk, or closed) ends the console log; the file log goes on.
    private void WriteToConsole(string line, LogType type)
    {
        try
        {
            (type is LogType.Log ? _output ?? Console.Out : _errors ?? Console.Error).WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            _console = false;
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
