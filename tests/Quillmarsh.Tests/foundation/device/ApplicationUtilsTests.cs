/*
 * Tests the application helpers: version comparison, checksums, data folders, connectivity, going
 * to the background and the deliberate test crash. The pure functions are called directly, while
 * tests that touch folders, the network state or the Java bridge first open a HeadlessGame, which
 * must stay open for the whole test. The last two tests stand in for the platform, one with a
 * counting window and the other with hand-made Java classes, and check what reaches them.
 */
using Hostbridge;
using Hostbridge.Java;
using Talvonar.Core.AssetPath;
using Talvonar.Utils;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class ApplicationUtilsTests
{
    /// <summary>
    /// The result is 1 when the second version is newer and -1 when the first is. Parts compare as
    /// numbers, so 1.10 beats 1.9, and a missing part counts as 0, so 1.2 equals 1.2.0. A part that
    /// is no number ranks below 0, and two such parts are equal. Null and empty count as the same,
    /// lowest version.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", 0)]
    [InlineData("1.9", "1.10", 1)]
    [InlineData("2", "1.99", -1)]
    [InlineData("1.a", "1.0", 1)]
    [InlineData("1.0", "1.a", -1)]
    [InlineData("x", "y", 0)]
    [InlineData("", null, 0)]
    [InlineData("", "1", 1)]
    [InlineData("1", "", -1)]
    [InlineData("1.2.3", "1.2.4", 1)]
    public void Versions_compare_part_by_part_as_numbers(string? first, string? second, int expected) =>
        Assert.Equal(expected, ApplicationUtils.CompareVersions(first, second));

    [Fact]
    public void Checksums_are_byte_sums_modulo_256_texts_over_utf32()
    {
        // 200 + 100 = 300, which leaves 44 after wrapping at 256.
        Assert.Equal(44, ApplicationUtils.CalculateChecksum([200, 100]));
        // UTF-32 adds three zero bytes to each of these characters, so the sum is simply 65 + 98 =
        // 163.
        Assert.Equal((byte)('A' + 'b'), ApplicationUtils.CalculateChecksum("Ab"));
        Assert.Equal(0, ApplicationUtils.CalculateChecksum(""));
    }

    [Fact]
    public void The_app_folders_sit_in_and_beside_the_persistent_folder()
    {
        using var game = new HeadlessGame();
        string persistent = DataPaths.Persistent;
        // The resource folders share the parent of the persistent folder, so clearing the
        // persistent folder leaves them in place.
        string beside = Path.Combine(Path.GetDirectoryName(persistent)!, "TalvonarData");

        Assert.Equal(Path.Combine(persistent, "save"), ApplicationUtils.SaveDirectory);
        Assert.Equal(Path.Combine(persistent, "save", "ops"), ApplicationUtils.OpsSaveDirectory);
        Assert.Equal(Path.Combine(beside, "resources", "game"), ApplicationUtils.GameResources);
        Assert.Equal(Path.Combine(beside, "resources", "ops"), ApplicationUtils.OpsResources);
    }

    [Fact]
    public void Creating_a_folder_reports_failure_as_a_value()
    {
        using var game = new HeadlessGame();
        string file = Path.Combine(DataPaths.Persistent, "a-file");
        File.WriteAllText(file, "");

        Assert.True(ApplicationUtils.CreateDirectory(Path.Combine(DataPaths.Persistent, "new", "deep"), out Exception? none));
        Assert.Null(none);
        // A folder cannot be made below an ordinary file, so this fails on the disk; the exception
        // comes back through the out parameter and is not thrown.
        Assert.False(ApplicationUtils.CreateDirectory(Path.Combine(file, "below"), out Exception? error));
        Assert.NotNull(error);
    }

    [Fact]
    public void Developer_failures_and_asset_paths_reject_what_they_must()
    {
        Assert.Equal("TestNonfatal", Assert.Throws<InvalidOperationException>(ApplicationUtils.TestNonfatal).Message);
        // The attribute checks its type on construction: string is refused, TextResource accepted.
        Assert.Throws<ArgumentException>(() => new AssetPathAttribute(typeof(string)));
        Assert.Equal(typeof(TextResource), new AssetPathAttribute(typeof(TextResource)).TargetType);
    }

    [Theory]
    [InlineData(Reachability.NotReachable, false)]
    [InlineData(Reachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData(Reachability.ReachableViaLocalAreaNetwork, true)]
    public void The_internet_is_there_unless_the_engine_reports_it_unreachable(Reachability reachability, bool expected)
    {
        using var game = new HeadlessGame();
        // Sets the state the engine reports, so the result does not depend on the network of the
        // machine running the test.
        Application.ForceInternetReachability(reachability);

        Assert.Equal(expected, ApplicationUtils.IsInternetConnection);
    }

    [Fact]
    public void Going_to_the_background_minimises_the_window_through_the_current_activity()
    {
        using var game = new HeadlessGame();
        var window = new Window();
        // The window must be in place before the call, since the request passes through the
        // activity to the host's current window.
        HostServices.For(game.Engine).Window = window;

        ApplicationUtils.GoToBackground();

        Assert.Equal(1, window.Minimised);
    }

    [Fact]
    public void The_test_crash_hands_a_java_error_to_the_main_threads_uncaught_handler()
    {
        using var game = new HeadlessGame();
        // Has to run before the Java classes below are registered: it shows that a missing class
        // surfaces as a JavaException.
        Assert.Equal("java.lang.ClassNotFoundException", Assert.Throws<JavaException>(ApplicationUtils.TestCrash).JavaClassName);

        // Maps each error object to the message its constructor received, so the final check can
        // tie the text to the very object handed over.
        var made = new Dictionary<JavaInstance, string>();
        (JavaInstance Thread, JavaInstance Error)? crashed = null;
        // The objects are built from the end of the chain backwards: getMainLooper gives the
        // looper, getThread its thread, getUncaughtExceptionHandler this handler, and
        // uncaughtException stores its two arguments in crashed.
        var handler = new JavaInstance("java.lang.Thread$UncaughtExceptionHandler")
            .VoidMethod("uncaughtException", 2, a => crashed = ((JavaInstance)a[0]!, (JavaInstance)a[1]!));
        var thread = new JavaInstance("java.lang.Thread").Method("getUncaughtExceptionHandler", 0, _ => handler);
        var mainLooper = new JavaInstance("android.os.Looper").Method("getThread", 0, _ => thread);
        JavaRegistry.Current.Register(new JavaClassDefinition("android.os.Looper").Method("getMainLooper", 0, _ => mainLooper));
        JavaRegistry.Current.Register(new JavaClassDefinition("java.lang.RuntimeException").Constructor(1, a =>
        {
            var error = new JavaInstance("java.lang.RuntimeException");
            made[error] = (string)a[0]!;
            return error;
        }));

        ApplicationUtils.TestCrash();

        // If the handler was never called, crashed is null and this assertion fails before the
        // next line reads its value.
        Assert.Same(thread, crashed?.Thread);
        Assert.Equal("This is a test crash, ignore.", made[crashed!.Value.Error]);
    }

    /// <summary>
    /// Counts calls instead of setting a flag, so a window minimised twice would also fail the
    /// test.
    /// </summary>
    private sealed class Window : IWindowControl
    {
        public int Minimised { get; private set; }

        public void Minimise() => Minimised++;
    }
}
