using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hostbridge.Raylib;

/// <summary>
/// Sends raylib's own warnings and errors (a picture or sound it cannot load, no sound device) to the
/// engine's log, so they reach the log file beside the game's messages instead of only the console.
/// </summary>
internal static class RaylibLog
{
    public static unsafe void Install()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Write(int level, sbyte* format, sbyte* args)
    {
        string message = "[raylib] " + Logging.GetLogMessage(new IntPtr(format), new IntPtr(args));
        if ((TraceLogLevel)level >= TraceLogLevel.Error)
        {
            EngineLog.Error(message);
        }
        else if ((TraceLogLevel)level == TraceLogLevel.Warning)
        {
            EngineLog.Warning(message);
        }
        else
        {
            EngineLog.Info(message);
        }
    }
}
