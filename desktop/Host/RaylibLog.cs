using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Purrnook.Engine.Logging;
using Raylib_cs;

namespace Purrnook.Desktop.Host;

/// Routes raylib's own log, kept at warnings and above, into the engine log.
internal static unsafe class RaylibLog
{
    public static void Attach()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        var message = "raylib: " + Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Error or TraceLogLevel.Fatal:
                EngineLog.Error(message);
                break;
            case TraceLogLevel.Warning:
                EngineLog.Warning(message);
                break;
            default:
                EngineLog.Info(message);
                break;
        }
    }
}
