using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Trivia.Platform.Runtime;

namespace Trivia.Desktop.Lifecycle;

/// <summary>
/// Xlib ends the process at the first protocol error nobody expected, so a window destroyed from
/// outside (BadDrawable at the next frame) used to end the game without its save. These handlers
/// note the error instead, and the game quits in order after the frame. When the connection to
/// the X server itself is lost, Xlib exits once the handler returns: the orderly quit runs first.
/// </summary>
static unsafe class XErrors
{
    const string Lib = "libX11.so.6";

    [DllImport(Lib)] static extern nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);
    [DllImport(Lib)] static extern nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);
    [DllImport(Lib)] static extern int XGetErrorText(nint display, int code, byte* buffer, int length);

    // XErrorEvent, LP64 layout.
    [StructLayout(LayoutKind.Sequential)]
    struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    static volatile int s_errorCode;
    static nint s_display;
    static Action? s_connectionLost;

    /// <summary>The first X error since start, in Xlib's words; null while there has been none.</summary>
    public static string? FirstError =>
        s_errorCode == 0 ? null : $"X error {ErrorText(s_errorCode)}";

    /// <summary>Takes over Xlib's error handling; <paramref name="connectionLost"/> runs when the X server goes away.</summary>
    public static void Install(Action connectionLost)
    {
        if (!OperatingSystem.IsLinux())
            return;
        s_connectionLost = connectionLost;
        try
        {
            XSetErrorHandler(&OnError);
            XSetIOErrorHandler(&OnConnectionLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not an X session (Wayland without Xlib): nothing to take over.
        }
    }

    // No Xlib call may be made here: only note the first error.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnError(nint display, ErrorEvent* error)
    {
        if (s_errorCode == 0)
        {
            s_display = display;
            s_errorCode = error->ErrorCode;
        }
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnConnectionLost(nint display)
    {
        var quit = Interlocked.Exchange(ref s_connectionLost, null);
        try { quit?.Invoke(); }
        catch (Exception e) { Log.Error($"The quit after losing the X server failed: {e}"); }
        Environment.Exit(0);
        return 0;
    }

    static string ErrorText(int code)
    {
        var buffer = stackalloc byte[128];
        buffer[0] = 0;
        if (s_display != 0)
            XGetErrorText(s_display, code, buffer, 128);
        var text = Marshal.PtrToStringAnsi((nint)buffer);
        return string.IsNullOrEmpty(text) ? code.ToString() : text;
    }
}
