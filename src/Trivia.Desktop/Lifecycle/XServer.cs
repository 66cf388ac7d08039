using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Trivia.Desktop.Lifecycle;

/// <summary>
/// Raylib does not return from a window start without a display: it goes on into OpenGL and
/// crashes (SIGSEGV inside InitWindow). The start therefore asks the X server itself first, and
/// gives one that is still coming up (a session's autostart, a virtual display) a moment.
/// </summary>
static class XServer
{
    const string Lib = "libX11.so.6";

    [DllImport(Lib)] static extern nint XOpenDisplay(nint name);
    [DllImport(Lib)] static extern int XCloseDisplay(nint display);

    /// <summary>Whether the display named by DISPLAY takes a connection within the patience; true away from Linux.</summary>
    public static bool Answers(TimeSpan patience)
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return false;
        var clock = Stopwatch.StartNew();
        try
        {
            for (var display = XOpenDisplay(0); ; display = XOpenDisplay(0))
            {
                if (display != 0)
                {
                    XCloseDisplay(display);
                    return true;
                }
                if (clock.Elapsed > patience)
                    return false;
                Thread.Sleep(50);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
