/*
 * Describes a data folder in a JSON manifest, then runs an external tool that packs the folder by
 * it. PackData calls CreateZezDataContentFileData, which gets the manifest from MakeManifest and
 * saves it; MakeManifest fills it through the recursive Walk. Failures that are checked for or
 * caught come back as false or null with a message in the out parameter.
 */
using System.Diagnostics;
using System.Text;
using Talvonar.Json;

namespace Talvonar.ZEZ;

/// <summary>
/// Build-time packing: writes a data folder's manifest "zez_content.json" and hands the folder to
/// the packing tool. The manifest goes into the data folder itself, its paths relative to it, so the
/// tool and the manifest agree whatever the working folder is.
/// </summary>
internal sealed class ZEZDataPacker
{
    private const string ToolName = "qvrpacker";

    private readonly IJsonProvider _jsonProvider;
    /// <summary>
    /// When true, the manifest does not list itself among the resources.
    /// </summary>
    private readonly bool _withoutOwnEntry;

    public ZEZDataPacker(IJsonProvider jsonProvider)
        : this(jsonProvider, false)
    {
    }

    public ZEZDataPacker(IJsonProvider jsonProvider, bool withoutOwnEntry)
    {
        _jsonProvider = jsonProvider ?? throw new ArgumentNullException(nameof(jsonProvider));
        _withoutOwnEntry = withoutOwnEntry;
    }

    public bool CreateZezDataContentFileData(string dataPath, out string message)
    {
        ZezContentData? manifest = MakeManifest(dataPath, out message);
        if (manifest is null)
        {
            return false;
        }

        try
        {
            // The encoding is told to write no byte order mark, so the file starts directly with
            // the JSON.
            File.WriteAllText(Path.Combine(dataPath, ZezContentData.ContentFile), _jsonProvider.ToJson(manifest), new UTF8Encoding(false));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            message = e.Message;
            return false;
        }
    }

    /// <summary>The manifest of a data folder; null with "Wrong ZezData Directory" when it is not one.</summary>
    public ZezContentData? MakeManifest(string dataPath, out string message)
    {
        message = "";
        if (string.IsNullOrEmpty(dataPath) || !Directory.Exists(dataPath))
        {
            message = "Wrong ZezData Directory";
            return null;
        }

        var manifest = new ZezContentData { package_name = DataUtils.GetDirectoryName(dataPath), compress = true };
        if (!_withoutOwnEntry)
        {
            manifest.resources.Add(new ZezContentResource { name = ZezContentData.ContentName, path = "/" + ZezContentData.ContentFile });
        }

        // Starts with an empty relative path, which marks the root folder throughout Walk.
        Walk(Path.GetFullPath(dataPath), "", manifest);
        return manifest;
    }

    public bool PackData(string packerPath, string dataPath, string outputPath, out string message)
    {
        // The manifest is written before the tool and output folder are checked, so a failure
        // further down still leaves a new manifest in the data folder.
        if (!CreateZezDataContentFileData(dataPath, out message))
        {
            return false;
        }

        if (string.IsNullOrEmpty(packerPath) || !Directory.Exists(packerPath))
        {
            message = "Wrong ZezPacker Directory";
            return false;
        }

        // The match is case-sensitive, and if several files fit, the first one listed is run.
        string? tool = Directory.GetFiles(packerPath).FirstOrDefault(f => f.Contains(ToolName, StringComparison.Ordinal));
        if (tool is null)
        {
            message = "Can't Find ZezPacker";
            return false;
        }

        if (string.IsNullOrEmpty(outputPath))
        {
            message = "Output directory was not selected";
            return false;
        }

        // Arguments go as a list, never through a shell, so no path can change what runs.
        var start = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (string argument in new[] { "-i", dataPath, "-o", outputPath, "-c", Path.Combine(dataPath, ZezContentData.ContentFile) })
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using Process process = Process.Start(start)!;
            // Output is read to its end before waiting; the other way round, a tool that fills the
            // pipe would block while this process waits for it to exit.
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            // Exit code 0 counts as success and leaves the message empty; any other code returns
            // the tool's standard output as the message.
            message = process.ExitCode == 0 ? "" : output;
            return process.ExitCode == 0;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            message = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Adds one folder's files, then its category, then descends into its subfolders. A root
    /// holding a.txt and icons/star.png gives category "" with count 1 and category "icons" with
    /// count 1.
    /// </summary>
    private static void Walk(string folder, string relative, ZezContentData manifest)
    {
        int count = 0;
        foreach (string file in Directory.GetFiles(folder))
        {
            string name = Path.GetFileName(file);
            // A manifest left by an earlier run is passed over, neither counted nor listed here; a
            // file of that name in a subfolder is treated as ordinary data.
            if (relative.Length == 0 && name == ZezContentData.ContentFile)
            {
                continue;
            }

            count++;
            // A name that is all extension, such as ".keep", has an empty stem: it adds to the
            // folder's count but gets no resource entry.
            if (Path.GetFileNameWithoutExtension(name).Length == 0)
            {
                continue;
            }

            string path = relative.Length == 0 ? name : relative + "/" + name;
            string extension = Path.GetExtension(name);
            // For icons/star.png the name becomes "icons/star" and the path "/icons/star.png"; the
            // leading slash stands for the data folder.
            manifest.resources.Add(new ZezContentResource
            {
                name = extension.Length == 0 ? path : path.Replace(extension, "", StringComparison.Ordinal),
                path = "/" + path,
            });
        }

        // Added even when the count is zero, so empty folders also appear as categories.
        manifest.categories.Add(new ZezContentCategory { category = relative, count = count });
        foreach (string sub in Directory.GetDirectories(folder))
        {
            Walk(sub, relative.Length == 0 ? Path.GetFileName(sub) : relative + "/" + Path.GetFileName(sub), manifest);
        }
    }
}
