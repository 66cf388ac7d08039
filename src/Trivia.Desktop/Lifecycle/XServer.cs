using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Trivia.Desktop.Lifecycle;

/// <summary>
/// Raylib does not return from a window start without a display: it goes on into OpenGL and
/// crashes (SIGSEGV inside InitWindow). The start therefore connects to the X server first,
/// giving one still coming up (a session's autostart, a virtual display) a moment, and holds that
/// connection until the window's own is open: a server resets when its last client leaves, and a
/// window opened during the reset fails the same way. The connection goes through XCB, so that
/// Xlib is first used by GLFW itself.
/// </summary>
sealed class XServer : IDisposable
{
    const string Lib = "libxcb.so.1";

    [DllImport(Lib)] static extern nint xcb_connect(nint displayName, nint screen);
    [DllImport(Lib)] static extern int xcb_connection_has_error(nint connection);
    [DllImport(Lib)] static extern void xcb_disconnect(nint connection);

    nint _connection;

    XServer(nint connection) => _connection = connection;

    /// <summary>
    /// A connection to the display named by DISPLAY once it takes one, or null when it has not
    /// within the patience. Away from Linux there is nothing to ask, and nothing is held.
    /// </summary>
    public static XServer? Connect(TimeSpan patience)
    {
        if (!OperatingSystem.IsLinux())
            return new XServer(0);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        var clock = Stopwatch.StartNew();
        try
        {
            while (true)
            {
                var connection = xcb_connect(0, 0);
                if (xcb_connection_has_error(connection) == 0)
                    return new XServer(connection);
                // A refused connection is still an object to free.
                xcb_disconnect(connection);
                if (clock.Elapsed > patience)
                    return null;
                Thread.Sleep(50);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (_connection != 0)
            xcb_disconnect(_connection);
        _connection = 0;
    }
}
