using System.Runtime.InteropServices;

namespace Dirad.Desktop.Tests.Window;

/// <summary>
/// The few Xlib calls a window manager or a user would make, on a connection of its own: find the
/// game's window, set its state, and send the pointer, buttons and keys through the XTest extension.
/// </summary>
sealed unsafe class X11Client : IDisposable
{
    public const long NormalState = 1, IconicState = 3;
    const string Lib = "libX11.so.6", Test = "libXtst.so.6";
    public const nuint ShiftKey = 0xFFE1, TabKey = 0xFF09;

    /// <summary>The XTest extension's library is there to send input with.</summary>
    public static bool CanSendInput => NativeLibrary.TryLoad(Test, out _);

    [DllImport(Lib)] static extern nint XOpenDisplay(nint name);
    [DllImport(Lib)] static extern int XCloseDisplay(nint display);
    [DllImport(Lib)] static extern nuint XDefaultRootWindow(nint display);
    [DllImport(Lib)] static extern int XQueryTree(nint display, nuint w, out nuint root, out nuint parent, out nuint* children, out uint count);
    [DllImport(Lib)] static extern int XFetchName(nint display, nuint w, out nint name);
    [DllImport(Lib)] static extern int XFree(nint data);
    [DllImport(Lib)] static extern nuint XInternAtom(nint display, string name, int onlyIfExists);
    [DllImport(Lib)] static extern int XChangeProperty(nint display, nuint w, nuint property, nuint type, int format, int mode, long* data, int count);
    [DllImport(Lib)] static extern int XFlush(nint display);
    [DllImport(Lib)] static extern int XSync(nint display, int discard);
    [DllImport(Lib)] static extern int XTranslateCoordinates(nint display, nuint from, nuint to, int x, int y, out int toX, out int toY, out nuint child);
    [DllImport(Lib)] static extern int XGetGeometry(nint display, nuint w, out nuint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);
    [DllImport(Lib)] static extern byte XKeysymToKeycode(nint display, nuint keysym);
    [DllImport(Test)] static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);
    [DllImport(Test)] static extern int XTestFakeButtonEvent(nint display, uint button, int press, nuint delay);
    [DllImport(Test)] static extern int XTestFakeKeyEvent(nint display, uint keycode, int press, nuint delay);

    readonly nint display = XOpenDisplay(0);

    public nuint WaitForWindow(string title, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            if (Find(title) is var w and not 0) return w;
            Thread.Sleep(50);
        }
        return 0;
    }

    nuint Find(string title)
    {
        if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count) == 0) return 0;
        nuint found = 0;
        for (int i = 0; i < count && found == 0; i++)
        {
            if (XFetchName(display, children[i], out var name) == 0 || name == 0) continue;
            if (Marshal.PtrToStringUTF8(name) == title) found = children[i];
            XFree(name);
        }
        if (children != null) XFree((nint)children);
        return found;
    }

    public void SetState(nuint window, long state)
    {
        var atom = XInternAtom(display, "WM_STATE", 0);
        long* data = stackalloc long[] { state, 0 };
        XChangeProperty(display, window, atom, atom, 32, 0, data, 2);
        XFlush(display);
    }

    /// <summary>Puts the pointer over the middle of the window.</summary>
    public void PointAtMiddle(nuint window)
    {
        XGetGeometry(display, window, out _, out _, out _, out uint width, out uint height, out _, out _);
        XTranslateCoordinates(display, window, XDefaultRootWindow(display), (int)width / 2, (int)height / 2, out int x, out int y, out _);
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XSync(display, 0);
    }

    /// <summary>Queues a press (true) or release of a mouse button; nothing goes until <see cref="Send"/>.</summary>
    public void Button(uint button, bool press) => XTestFakeButtonEvent(display, button, press ? 1 : 0, 0);

    /// <summary>Queues a press (true) or release of the key of an X keysym; nothing goes until <see cref="Send"/>.</summary>
    public void Key(nuint keysym, bool press) => XTestFakeKeyEvent(display, XKeysymToKeycode(display, keysym), press ? 1 : 0, 0);

    /// <summary>Sends what was queued at once, so it all reaches the window between two of its frames.</summary>
    public void Send() => XSync(display, 0);

    public void Dispose() => XCloseDisplay(display);
}
