using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Hostbridge;

/// <summary>
/// The engine's key-value store of ints, floats and strings, kept in one JSON file.
/// Saving writes a temporary file, flushes it to disk and renames it over the old one, after
/// keeping the old one as a backup, so a crash mid-save leaves either the old or the new values.
/// A damaged file is reported in the log and the backup is read instead. Changes reach the disk soon
/// after they are made: the engine starts a background write after each frame that changed something.
/// A value set "later" (a counter that moves every second) starts no write of its own: it goes with the
/// next write, or with the save when the game goes to the background or ends. A failed write removes its temporary file.
/// </summary>
public sealed class StoredSettings
{
    private const string IntTag = "i";
    private const string FloatTag = "f";
    private const string StringTag = "s";

    private readonly object _gate = new();
    private readonly object _saveGate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private bool _dirty;
    private bool _mainDamaged;
    private bool _changedSinceWrite;
    private Task _writer = Task.CompletedTask;

    public StoredSettings(string path)
    {
        FilePath = path;
        Load();
    }

    public string FilePath { get; }

    public string BackupPath => FilePath + ".bak";

    private string TempPath => FilePath + ".tmp";

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? "");

    /// <summary>Sets a value without starting a write for it; see the class summary. A new value of a counter set this way allocates nothing.</summary>
    public void SetIntLater(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out object? old) && old is LaterInt counter)
            {
                _dirty |= counter.Value != value;
                counter.Value = value;
                return;
            }

            if (old is int same && same == value)
            {
                return;
            }

            _values[key] = new LaterInt { Value = value };
            _dirty = true;
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            bool removed = _values.Remove(key);
            _dirty |= removed;
            _changedSinceWrite |= removed;
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _dirty |= _values.Count > 0;
            _changedSinceWrite |= _values.Count > 0;
            _values.Clear();
        }
    }

    /// <summary>Writes the values to disk; false (and a logged error) when the disk refused.</summary>
    public bool Save()
    {
        // The snapshot is taken under the save lock so two savers can never write their copies out of order.
        lock (_saveGate)
        {
            Dictionary<string, object> snapshot;
            lock (_gate)
            {
                if (!_dirty && File.Exists(FilePath))
                {
                    return true;
                }

                snapshot = new Dictionary<string, object>(_values, StringComparer.Ordinal);
                _dirty = false;
            }

            string text = Serialize(snapshot);

            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
                using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
                using (var writer = new StreamWriter(stream))
                {
                    writer.Write(text);
                    writer.Flush();
                    stream.Flush(flushToDisk: true);
                }

                // A damaged main file must not replace the good backup it was read from.
                if (File.Exists(FilePath) && !_mainDamaged)
                {
                    File.Copy(FilePath, BackupPath, overwrite: true);
                }

                File.Move(TempPath, FilePath, overwrite: true);
                _mainDamaged = false;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DeleteTemporaryFile();
                lock (_gate)
                {
                    _dirty = true;
                }

                EngineLog.Error($"Stored settings could not be saved: {e.Message}");
                return false;
            }
        }
    }

    /// <summary>
    /// Starts writing the changes made since the last write on a worker, unless a write is still running
    /// (the next call picks up what arrived meanwhile). The engine calls it once a frame.
    /// </summary>
    public void WriteChangesInBackground()
    {
        lock (_gate)
        {
            if (!_changedSinceWrite || !_writer.IsCompleted)
            {
                return;
            }

            _changedSinceWrite = false;
            _writer = Task.Run(Save);
        }
    }

    /// <summary>Waits until a write started in the background has finished.</summary>
    public void WaitForWrites()
    {
        Task writer;
        lock (_gate)
        {
            writer = _writer;
        }

        writer.Wait();
    }

    /// <summary>Waits for a background write, then writes whatever is left; what closing calls.</summary>
    public bool Flush()
    {
        WaitForWrites();
        return Save();
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values[key] = value;
            _dirty = true;
            _changedSinceWrite = true;
        }
    }

    private T Get<T>(string key, T defaultValue)
    {
        lock (_gate)
        {
            if (!_values.TryGetValue(key, out object? value))
            {
                return defaultValue;
            }

            return value is T typed ? typed : value is LaterInt counter && counter.Value is T count ? count : defaultValue;
        }
    }

    private void DeleteTemporaryFile()
    {
        if (!File.Exists(TempPath))
        {
            return;
        }

        try
        {
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Stored settings left a temporary file behind: {e.Message}");
        }
    }

    private static string Serialize(Dictionary<string, object> values)
    {
        var root = new JObject();
        foreach ((string key, object value) in values)
        {
            root[key] = value switch
            {
                int i => new JObject { [IntTag] = i },
                LaterInt counter => new JObject { [IntTag] = counter.Value },
                float f => new JObject { [FloatTag] = f.ToString("R", CultureInfo.InvariantCulture) },
                _ => new JObject { [StringTag] = (string)value },
            };
        }

        return root.ToString(Formatting.None);
    }

    private void Load()
    {
        if (TryRead(FilePath, out string? problem))
        {
            return;
        }

        if (problem is not null)
        {
            _mainDamaged = true;
            EngineLog.Error($"Stored settings file is damaged ({problem}); reading the backup.");
        }

        if (!TryRead(BackupPath, out string? backupProblem) && backupProblem is not null)
        {
            EngineLog.Error($"Stored settings backup is damaged too ({backupProblem}); starting empty.");
        }

        // Whatever we fell back to must reach the main file on the next save.
        _dirty = true;
    }

    private bool TryRead(string path, out string? problem)
    {
        problem = null;
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            JObject root = JObject.Parse(File.ReadAllText(path));
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach ((string key, JToken? token) in root)
            {
                values[key] = token switch
                {
                    JObject o when o[IntTag] is { } i => (int)i,
                    JObject o when o[FloatTag] is { } f => float.Parse((string)f!, CultureInfo.InvariantCulture),
                    JObject o when o[StringTag] is JValue { Type: JTokenType.String } s => (string)s!,
                    _ => throw new FormatException($"bad entry '{key}'"),
                };
            }

            _values.Clear();
            foreach ((string key, object value) in values)
            {
                _values[key] = value;
            }

            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException
            or IOException or UnauthorizedAccessException or ArgumentException)
        {
            problem = e.Message;
            return false;
        }
    }

    // An int set later, changed in place so a counter's every tick does not box a new value.
    private sealed class LaterInt
    {
        public volatile int Value;
    }
}
