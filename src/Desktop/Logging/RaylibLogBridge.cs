/*
 * Install keeps the log in a static field, which the static native callback Forward can reach, and
 * Forward formats each Raylib message and writes it there.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using EscapeHall.Platform.Diagnostics;
using Raylib_cs;

namespace EscapeHall.Desktop.Logging;

/// <summary>Sends Raylib's own messages into our log instead of standard output.</summary>
public static unsafe class RaylibLogBridge
{
    private static ILog? _target;

    public static void Install(ILog log)
    {
        // Set before the callback is registered, so the first message already finds its log.
        _target = log;
        Raylib.SetTraceLogCallback(&Forward);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Forward(int level, sbyte* text, sbyte* args)
    {
        if (_target is not { } log)
        {
            return;
        }
        var message = Raylib_cs.Logging.GetLogMessage((nint)text, (nint)args);
        // Levels not named here, such as Debug, become Info.
        var ours = (TraceLogLevel)level switch
        {
            TraceLogLevel.Warning => LogLevel.Warning,
            TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
            _ => LogLevel.Info,
        };
        log.Write(ours, "raylib: " + message);
    }
}
