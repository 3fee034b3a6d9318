using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Purrnook.Engine.Logging;
using Raylib_cs;

namespace Purrnook.Desktop.Host;

/// Routes raylib's own log, kept at warnings and above, into the engine log. Warnings that we answer
/// with a line of our own (no audio device) or that change nothing a player sees (a glyph taller than
/// the atlas's em) go to the log file only.
internal static unsafe class RaylibLog
{
    /// While set (the window opening), raylib's warnings and errors go to the log file and standard
    /// output only, the last kept in <see cref="LastHeldBack"/>: a window that does not open is then
    /// one line of the start's own, with the library's reason in it.
    public static bool HoldBack { get; set; }

    public static string? LastHeldBack { get; private set; }

    public static void Attach()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        var message = "raylib: " + Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        var kind = (TraceLogLevel)level;
        if (kind == TraceLogLevel.Warning && Quiet(message))
        {
            kind = TraceLogLevel.Info;
        }
        else if (HoldBack && kind >= TraceLogLevel.Warning)
        {
            LastHeldBack = message["raylib: ".Length..];
            kind = TraceLogLevel.Info;
        }

        switch (kind)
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

    public static bool Quiet(string message) =>
        message.StartsWith("raylib: AUDIO:", StringComparison.Ordinal) ||
        (message.StartsWith("raylib: FONT: Character", StringComparison.Ordinal) && message.EndsWith("size is bigger than expected font size", StringComparison.Ordinal));
}
