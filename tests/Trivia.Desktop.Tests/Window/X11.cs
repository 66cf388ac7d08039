using System.Runtime.InteropServices;

namespace Trivia.Desktop.Tests.Window;

/// <summary>
/// Just enough Xlib to act as a window manager and a player towards the game: find its window by
/// process id, ask it to close with WM_DELETE_WINDOW as the close button of a title bar does, and
/// press keys through the XTEST extension as a keyboard does.
/// </summary>
public static unsafe class X11
{
    const string Lib = "libX11.so.6";
    const int ClientMessage = 33;

    [DllImport(Lib)] static extern nint XOpenDisplay(nint name);
    [DllImport(Lib)] static extern int XCloseDisplay(nint display);
    [DllImport(Lib)] static extern nuint XDefaultRootWindow(nint display);
    [DllImport(Lib)] static extern nuint XInternAtom(nint display, string name, bool onlyIfExists);
    [DllImport(Lib)] static extern int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);
    [DllImport(Lib)] static extern int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, bool delete,
        nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* value);
    [DllImport(Lib)] static extern int XSendEvent(nint display, nuint window, bool propagate, nint mask, ref ClientMessageEvent e);
    [DllImport(Lib)] static extern int XFlush(nint display);
    [DllImport(Lib)] static extern int XDestroyWindow(nint display, nuint window);
    [DllImport(Lib)] static extern int XKillClient(nint display, nuint resource);
    [DllImport(Lib)] static extern int XFree(void* data);
    [DllImport(Lib)] static extern int XDisplayWidth(nint display, int screen);
    [DllImport(Lib)] static extern int XDisplayHeight(nint display, int screen);
    [DllImport(Lib)] static extern nuint XStringToKeysym(string name);
    [DllImport(Lib)] static extern byte XKeysymToKeycode(nint display, nuint keysym);
    [DllImport("libXtst.so.6")] static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);
    [DllImport("libXtst.so.6")] static extern int XTestFakeKeyEvent(nint display, uint keycode, bool press, nuint delay);

    // XClientMessageEvent inside the 192-byte XEvent union (LP64 layout).
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(24)] public nint Display;
        [FieldOffset(32)] public nuint Window;
        [FieldOffset(40)] public nuint MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public nint Data0;
        [FieldOffset(64)] public nint Data1;
    }

    /// <summary>Sends WM_DELETE_WINDOW to the top-level windows of a process; false when it has none yet.</summary>
    public static bool RequestClose(int processId) => WithDisplay(display =>
    {
        var windows = WindowsOf(display, XDefaultRootWindow(display), (nuint)processId, XInternAtom(display, "_NET_WM_PID", false));
        foreach (var window in windows)
        {
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Display = display,
                Window = window,
                MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
                Format = 32,
                Data0 = (nint)XInternAtom(display, "WM_DELETE_WINDOW", false),
            };
            XSendEvent(display, window, false, 0, ref message);
        }
        XFlush(display);
        return windows.Count > 0;
    });

    /// <summary>Destroys the top-level windows of a process from outside, as another client can; false when it has none.</summary>
    public static bool DestroyWindows(int processId) => OnWindowsOf(processId, XDestroyWindow);

    /// <summary>Closes the process's connection to the X server, as xkill does; false when it has no window.</summary>
    public static bool KillClient(int processId) => OnWindowsOf(processId, XKillClient);

    static bool OnWindowsOf(int processId, Func<nint, nuint, int> act) => WithDisplay(display =>
    {
        var windows = WindowsOf(display, XDefaultRootWindow(display), (nuint)processId, XInternAtom(display, "_NET_WM_PID", false));
        if (windows.Count > 0)
            act(display, windows[0]);
        XFlush(display);
        return windows.Count > 0;
    });

    public static (int Width, int Height) ScreenSize() => WithDisplay(display => (XDisplayWidth(display, 0), XDisplayHeight(display, 0)));

    /// <summary>
    /// Presses and releases a key (an X keysym name such as "F11") with the pointer in the middle of
    /// the screen, where the game's window opens; keys go to the window under the pointer.
    /// </summary>
    public static void PressKey(string keysym) => WithDisplay(display =>
    {
        var keycode = XKeysymToKeycode(display, XStringToKeysym(keysym));
        XTestFakeMotionEvent(display, 0, XDisplayWidth(display, 0) / 2, XDisplayHeight(display, 0) / 2, 0);
        XTestFakeKeyEvent(display, keycode, true, 0);
        XFlush(display);
        // Held over a few frames, as a finger does, so that the game sees it down.
        Thread.Sleep(150);
        XTestFakeKeyEvent(display, keycode, false, 0);
        XFlush(display);
        return true;
    });

    static T WithDisplay<T>(Func<nint, T> use)
    {
        var display = XOpenDisplay(0);
        if (display == 0)
            throw new InvalidOperationException("Cannot open the X display");
        try
        {
            return use(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    static List<nuint> WindowsOf(nint display, nuint parent, nuint pid, nuint pidAtom)
    {
        List<nuint> found = [];
        if (XQueryTree(display, parent, out _, out _, out var children, out var count) == 0)
            return found;
        for (var i = 0; i < count; i++)
        {
            if (PidOf(display, children[i], pidAtom) == pid)
                found.Add(children[i]);
            else
                found.AddRange(WindowsOf(display, children[i], pid, pidAtom));
        }
        if (children != null)
            XFree(children);
        return found;
    }

    static nuint? PidOf(nint display, nuint window, nuint pidAtom)
    {
        const nuint AnyPropertyType = 0;
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, false, AnyPropertyType,
                out _, out var format, out var items, out _, out var value) != 0 || value == null)
            return null;
        // Format-32 properties arrive as longs on LP64.
        var pid = format == 32 && items == 1 ? (nuint?)*(nuint*)value : null;
        XFree(value);
        return pid;
    }
}
