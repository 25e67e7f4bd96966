/*
 * Checks the configuration and test groups a desktop game starts with, and the install date it
 * remembers. One test reads the shipped values through a plugin game; the others write small files
 * into a temporary folder and call the static readers on it. A missing or broken file must give a
 * usable answer and not an exception.
 */
using Hostbridge;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class DesktopConfigurationTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quillmarsh-desktop-config-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_configuration_switches_on_what_a_desktop_can_do_and_is_made_for_this_build()
    {
        using var game = new PluginGame();

        var config = JObject.Parse(game.Host.ConfigJson);

        Assert.Equal(Application.version, (string?)config["config_app_version"]);
        Assert.Equal(1, (int)config["statistics_enabled"]!);
        Assert.Equal(1, (int)config["auth_enabled"]!);
        Assert.Equal(1, (int)config["sync_cloud_enabled"]!);
        Assert.False((bool)config["tdg_silent"]!);
        Assert.Equal(1, (int)config["rate_us_enabled"]!);
        Assert.Equal("ab_countdown2_out", game.Host.AbGroups["ab_countdown2"]);
    }

    /// <summary>
    /// With the build version "2.0", a missing file gives just the version and a file without one
    /// gets it added at the end. A file that names 1.9 keeps it, and text that does not parse is
    /// passed on unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, "{\"config_app_version\":\"2.0\"}")]
    [InlineData("{\"a\":1}", "{\"a\":1,\"config_app_version\":\"2.0\"}")]
    [InlineData("{\"config_app_version\":\"1.9\"}", "{\"config_app_version\":\"1.9\"}")]
    [InlineData("{not json", "{not json")]
    public void A_configuration_file_names_the_build_unless_it_names_one_and_broken_text_goes_as_it_is(string? file, string sent)
    {
        Write(DesktopConfiguration.ConfigFile, file);

        Assert.Equal(sent, DesktopConfiguration.Config(_folder, "2.0"));
    }

    /// <summary>
    /// A missing file and an array both give no groups. In the last row the number 7 is not taken
    /// as a group name, so t2 stays in the result with an empty value.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("[1]", "")]
    [InlineData("{\"t1\":\"a\",\"t2\":7}", "t1=a,t2=")]
    public void Group_files_give_test_names_to_groups_and_nothing_when_missing_or_broken(string? file, string groups)
    {
        Write(DesktopConfiguration.GroupsFile, file);

        Assert.Equal(groups, string.Join(",", DesktopConfiguration.Groups(_folder).Select(g => g.Key + "=" + g.Value)));
    }

    [Fact]
    public void The_install_date_is_the_first_use_of_the_data_folder_and_stays()
    {
        var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(DateTimeOffset.FromUnixTimeMilliseconds(1_600_000_000_000));

        long first = InstallDate.FirstUse(_folder, clock);
        clock.Advance(TimeSpan.FromDays(3));

        Assert.Equal(1_600_000_000_000, first);
        // Three days have passed on the clock, yet the second call returns the first time, so the
        // date must be kept in the folder.
        Assert.Equal(first, InstallDate.FirstUse(_folder, clock));
    }

    /// <summary>
    /// Null stands for a missing file, so nothing is written for it.
    /// </summary>
    private void Write(string file, string? text)
    {
        if (text is null)
        {
            return;
        }

        string path = Path.Combine(_folder, file);
        // The folder is made first in case the file name includes a subfolder.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
