using System.Text.RegularExpressions;
using Hostbridge;
using Talvonar.Core;
using Talvonar.Log;

namespace Talvonar.Wrappers;

/// <summary>
/// Static calls on the plugin classes by module and method name. A method given as an enumeration
/// value is called by the value's name. Each module's class handle is made on first use and kept for
/// the run; a class that cannot be found is not kept, so every later call fails the same way.
/// </summary>
internal static partial class AndroidInvoker
{
    private const int ModuleCount = 17;
    private const string VersionMethod = "GetModuleVersion";

    public static void CallStatic(AndroidModule module, string method, string logTag, params object?[] args)
    {
        IAndroidNativeInvoker invoker = GetNativeClass(module);
        LogCall(module, method, logTag, args);
        invoker.CallStatic(method, args);
    }

    public static void CallStatic(AndroidModule module, object method, string logTag, params object?[] args) =>
        CallStatic(module, MethodName(method), logTag, args);

    public static T CallStatic<T>(AndroidModule module, string method, string logTag, params object?[] args)
    {
        IAndroidNativeInvoker invoker = GetNativeClass(module);
        LogCall(module, method, logTag, args);
        return invoker.CallStatic<T>(method, args);
    }

    public static T CallStatic<T>(AndroidModule module, object method, string logTag, params object?[] args) =>
        CallStatic<T>(module, MethodName(method), logTag, args);

    /// <summary>The module's version: the first version-shaped part of its answer, or the whole answer.</summary>
    public static string GetModuleVersion(AndroidModule module)
    {
        string answer = CallStatic<string>(module, VersionMethod, "[tlapp]") ?? "";
        Match match = VersionPattern().Match(answer);
        return match.Success ? match.Value : answer;
    }

    public static IAndroidNativeInvoker GetNativeClass(AndroidModule module)
    {
        if ((int)module >= ModuleCount)
        {
            throw new ArgumentException(string.Format("Wrong android module type: {0}", module));
        }

        IAndroidNativeInvoker?[] invokers = Invokers();
        int slot = (int)module;
        if (slot < 0 || invokers[slot] is null)
        {
            // Naming the class refuses a module without one before any slot is touched.
            string className = GetNativeClassName(module);
            invokers[slot] = new AndroidNativeInvoker(className);
        }

        return invokers[slot]!;
    }

    public static string GetNativeClassName(AndroidModule module) => module switch
    {
        AndroidModule.Lifecycle => "com.talvonar.lifecycle.hostbridge.LifecyclePlugin",
        AndroidModule.Consent => "com.talvonar.consent2.hostbridge.ConsentPlugin",
        AndroidModule.Ads => "com.talvonar.ads.hostbridge.AdsPlugin",
        AndroidModule.Ab => "com.talvonar.abtest.hostbridge.AbTestPlugin",
        AndroidModule.Analytics => "com.talvonar.analytics.hostbridge.AnalyticsPlugin",
        AndroidModule.Rate => "com.talvonar.rate.hostbridge.RateDialogPlugin",
        AndroidModule.CrossPromo => "com.talvonar.crosspromo.hostbridge.CrossPromoPlugin",
        AndroidModule.Config => "com.talvonar.config.hostbridge.ConfigPlugin",
        AndroidModule.HostbridgePlugin => "com.talvonar.modules.hostbridge.HostbridgePlugin",
        AndroidModule.Id => "com.talvonar.identification.hostbridge.IdentificationPlugin",
        AndroidModule.Stability => "com.talvonar.stability.hostbridge.StabilityPlugin",
        AndroidModule.TalvUtils => "com.talvonar.wrappers.TalvUtils",
        AndroidModule.Zendesk => "com.talvonar.wrappers.ZendeskUtils",
        AndroidModule.WrapperAndroid => "com.talvonar.wrappers.WrapperAndroid",
        AndroidModule.Crashlytics => "com.talvonar.wrappers.Crashlytics",
        _ => throw new ArgumentOutOfRangeException("androidModule", module, null),
    };

    private static string MethodName(object method) =>
        method?.ToString() ?? throw new ArgumentNullException(nameof(method));

    private static void LogCall(AndroidModule module, string method, string logTag, object?[] args)
    {
        if (TlLog.IsLog(logTag))
        {
            TlDebug.LogD(logTag, $"{GetNativeClassName(module)}.{method}({string.Join(",", args)})");
        }
    }

    // Class handles belong to the engine run whose platform registered the classes.
    private static IAndroidNativeInvoker?[] Invokers() =>
        EngineLocal<IAndroidNativeInvoker?[]>.OfCurrent(static () => new IAndroidNativeInvoker?[ModuleCount]);

    [GeneratedRegex(@"\d{1,2}\.\d{1,2}(\.\d{1,3})?")]
    private static partial Regex VersionPattern();
}
