/*
 * Pins how AndroidInvoker turns a module and a method into a static call on a plugin class, and
 * which errors reach the caller. The calls run against the simulated host in PluginGame, where a
 * test sets answers or removes a class. Failing calls are made twice where a remembered first
 * failure could change the second result.
 */
using Hostbridge.Java;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class AndroidInvokerTests
{
    /// <summary>
    /// Only the member's name matters, because it must equal the plugin method's name; the numeric
    /// value is not sent as the method.
    /// </summary>
    private enum Methods
    {
        ConsentInit = 0,
    }

    [Fact]
    public void A_method_given_as_an_enumeration_value_is_called_by_its_name_and_typed_results_come_back_unchanged()
    {
        using var game = new PluginGame();
        game.Host.SessionId = 42;
        game.Host.InstallDateMs = 1_700_000_000_000L;

        AndroidInvoker.CallStatic(AndroidModule.Consent, Methods.ConsentInit, "[tlapp]");

        Assert.Single(game.CallsOf("ConsentInit"));
        Assert.Equal(42, AndroidInvoker.CallStatic<int>(AndroidModule.Lifecycle, "GetCurrentSessionId", "[tlapp]"));
        Assert.Equal(1_700_000_000_000L, AndroidInvoker.CallStatic<long>(AndroidModule.TalvUtils, "GetInstallDate", "[tlapp]"));
        Assert.False(AndroidInvoker.CallStatic<bool>(AndroidModule.Consent, "IsEuRegion", "[tlapp]"));
    }

    /// <summary>
    /// Being a declared member is not enough: HostbridgeUtils is refused just like -1, with the
    /// parameter named. The value 17 takes another path and gives a plain ArgumentException without
    /// a parameter name.
    /// </summary>
    public static TheoryData<AndroidModule, Type, string?> WrongModules => new()
    {
        { AndroidModule.HostbridgeUtils, typeof(ArgumentOutOfRangeException), "androidModule" },
        { (AndroidModule)(-1), typeof(ArgumentOutOfRangeException), "androidModule" },
        { (AndroidModule)17, typeof(ArgumentException), null },
    };

    [Theory]
    [MemberData(nameof(WrongModules))]
    public void A_module_outside_the_table_raises_the_argument_error_on_every_call(AndroidModule module, Type error, string? parameter)
    {
        using var game = new PluginGame();

        for (int attempt = 0; attempt < 2; attempt++)
        {
            // This overload demands the exact exception type, so the derived
            // ArgumentOutOfRangeException would not pass where ArgumentException is expected.
            var raised = Assert.Throws(error, () => AndroidInvoker.CallStatic(module, "Anything", "[tlapp]"));
            Assert.Equal(parameter, ((ArgumentException)raised).ParamName);
        }

        if (parameter is null)
        {
            Assert.Equal("Wrong android module type: 17", Assert.Throws<ArgumentException>(() => AndroidInvoker.GetNativeClass(module)).Message);
        }
    }

    [Fact]
    public void A_plugin_class_that_does_not_exist_fails_as_on_a_device_on_every_call_and_is_found_once_it_exists()
    {
        using var game = new PluginGame();
        string className = AndroidInvoker.GetNativeClassName(AndroidModule.CrossPromo);
        // The name is taken from the invoker itself, so the class removed here is the one it will
        // look up.
        game.Host.Remove(className);

        for (int attempt = 0; attempt < 2; attempt++)
        {
            var error = Assert.Throws<JavaException>(() => AndroidInvoker.CallStatic<bool>(AndroidModule.CrossPromo, "CrossPromoShow", "[ads]"));
            Assert.Equal("java.lang.ClassNotFoundException", error.JavaClassName);
            Assert.Equal(className, error.Detail);
        }

        // Succeeding after two failures shows that a failed lookup is not cached; a stored failure
        // would keep the module unusable after the class appears.
        game.Host.Restore(className);
        Assert.False(AndroidInvoker.CallStatic<bool>(AndroidModule.CrossPromo, "CrossPromoShow", "[ads]"));
    }

    [Fact]
    public void A_missing_method_or_a_result_of_another_type_passes_the_bridge_error_to_the_caller()
    {
        using var game = new PluginGame();

        var missing = Assert.Throws<JavaException>(() => AndroidInvoker.CallStatic(AndroidModule.Consent, "NoSuchCall", "[tlapp]"));
        // The asked result type is part of the lookup. This method answers an int, so asking for a
        // string gives the same error as a name that does not exist.
        var wrongType = Assert.Throws<JavaException>(() => AndroidInvoker.CallStatic<string>(AndroidModule.Lifecycle, "GetCurrentSessionId", "[tlapp]"));

        Assert.Equal("java.lang.NoSuchMethodError", missing.JavaClassName);
        Assert.Equal("java.lang.NoSuchMethodError", wrongType.JavaClassName);
    }
}
