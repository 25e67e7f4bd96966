using System.Runtime.InteropServices;

namespace Hostbridge;

/// <summary>
/// Facts about the machine: its model, memory and kind, and an identifier that stays the same across
/// runs (kept in the data folder). Model and memory can be forced per engine, to try other devices.
/// </summary>
public static class DeviceInfo
{
    public const string IdentifierFileName = "device-id";

    private static readonly Lazy<string> MachineModel = new(ReadMachineModel);

    private static DeviceFacts Facts => EngineLocal<DeviceFacts>.Of(Engine.RequireCurrent(), static _ => new DeviceFacts());

    public static string deviceModel => Facts.Model ?? MachineModel.Value;

    /// <summary>Memory of the machine (or the limit the process runs under) in megabytes.</summary>
    public static int systemMemorySize => Facts.MemoryMegabytes ?? (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public static string operatingSystem => RuntimeInformation.OSDescription;

    internal static DeviceType deviceType => Application.isMobile ? DeviceType.Handheld : DeviceType.Desktop;

    /// <summary>32 lowercase hex digits made once and kept in the data folder; a new one when the file is missing or damaged.</summary>
    public static string deviceId
    {
        get
        {
            DeviceFacts facts = Facts;
            return facts.Identifier ??= LoadOrMakeIdentifier(Path.Combine(Engine.RequireCurrent().PersistentDataPath, IdentifierFileName));
        }
    }

    /// <summary>Makes the current engine report another model; null reports the machine's again.</summary>
    public static void ForceDeviceModel(string? model) => Facts.Model = model;

    /// <summary>Makes the current engine report another memory size in megabytes; null reports the machine's again.</summary>
    public static void ForceSystemMemorySize(int? megabytes) => Facts.MemoryMegabytes = megabytes;

    private static string LoadOrMakeIdentifier(string file)
    {
        try
        {
            string stored = File.Exists(file) ? File.ReadAllText(file).Trim() : "";
            if (stored.Length == 32 && stored.All(Uri.IsHexDigit))
            {
                return stored.ToLowerInvariant();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The device identifier could not be read: {e.Message}");
        }

        string made = Guid.NewGuid().ToString("N");
        try
        {
            string temporary = file + ".tmp";
            File.WriteAllText(temporary, made);
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The device identifier could not be stored; it holds for this run only: {e.Message}");
        }

        return made;
    }

    private static string ReadMachineModel()
    {
        string Read(string name)
        {
            try
            {
                string path = Path.Combine("/sys/devices/virtual/dmi/id", name);
                return File.Exists(path) ? File.ReadAllText(path).Trim() : "";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return "";
            }
        }

        string product = Read("product_name");
        string vendor = Read("sys_vendor");
        return product.Length == 0 ? $"{RuntimeInformation.OSArchitecture} desktop" : vendor.Length == 0 ? product : $"{product} ({vendor})";
    }

    private sealed class DeviceFacts
    {
        public string? Model { get; set; }

        public int? MemoryMegabytes { get; set; }

        public string? Identifier { get; set; }
    }
}
