using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Dirad.Engine;
using Raylib_cs;

namespace Dirad.Desktop.Input;

/// <summary>
/// Every press of the left mouse button and of the keys, however short. raylib reads the button
/// once a frame and keeps no queue, so a touchpad tap that goes down and up between two frames
/// never shows, and its queue of keys forgets whether Shift was down for each. The window
/// library inside raylib reports each event to a callback; it does not export its functions,
/// but the Linux library keeps its symbol table, so we find the ones that set the callbacks
/// there, put ours in and pass every event on to raylib's own. Where that cannot be done
/// (another system, a stripped or unexpected library) the input is read as raylib sees it.
/// </summary>
public static unsafe class WindowEvents
{
    const int LeftButton = 0, Release = 0, Press = 1, ShiftHeld = 1;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> chainedButton;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> chainedKey;
    static bool tried;

    /// <summary>The left button's events since the hooks went in; null while they are not in.</summary>
    public static ButtonEvents? Mouse { get; private set; }

    /// <summary>The key presses since the hooks went in; null while they are not in.</summary>
    public static KeyEvents? Keys { get; private set; }

    /// <summary>Puts the hooks in once the window is open; later calls do nothing.</summary>
    public static void Install()
    {
        if (tried) return;
        tried = true;
        if (Hook() is { } problem) Log.Detail($"Short clicks between frames may be missed: {problem}");
        else Log.Detail("Input: every press is heard, short taps between frames too");
    }

    static string? Hook()
    {
        if (!OperatingSystem.IsLinux()) return "the mouse is read once a frame on this system";
        nint window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return "no window";
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
            || !NativeLibrary.TryGetExport(raylib, nameof(Raylib.InitWindow), out var initWindow)
            || !NativeLibrary.TryGetExport(raylib, nameof(Raylib.CloseWindow), out var closeWindow))
            return "raylib's library was not found";
        if (LibraryFile(initWindow) is not { } path) return "raylib's library file was not found";
        if (ElfSymbols.Read(path, out var problem) is not { } symbols) return $"{path}: {problem}";
        if (symbols.Function(nameof(Raylib.InitWindow)) is not { } initAt || symbols.Function(nameof(Raylib.CloseWindow)) is not { } closeAt
            || symbols.Function("glfwSetMouseButtonCallback") is not { } buttonAt || symbols.Function("glfwSetKeyCallback") is not { } keyAt)
            return $"{path} does not name the functions needed";
        // both exports must sit where the file says, else the file is not the library loaded
        nint loadedAt = initWindow - (nint)initAt;
        if (closeWindow - (nint)closeAt != loadedAt) return $"{path} is not the library loaded";
        Mouse = new ButtonEvents();
        Keys = new KeyEvents();
        var setButton = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(loadedAt + (nint)buttonAt);
        var setKey = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)(loadedAt + (nint)keyAt);
        chainedButton = setButton(window, &OnButton);
        chainedKey = setKey(window, &OnKey);
        return null;
    }

    // the file a loaded address belongs to, as the system's loader knows it
    static string? LibraryFile(nint address)
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "dladdr", out var dladdr)) return null;
        LoadedAt info;
        if (((delegate* unmanaged[Cdecl]<nint, LoadedAt*, int>)dladdr)(address, &info) == 0 || info.File == 0) return null;
        return Marshal.PtrToStringUTF8(info.File);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action is Press or Release) Mouse?.Add(action == Press);
        if (chainedButton != null) chainedButton(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        // raylib's key numbers are the window library's
        if (action == Press && key > 0) Keys?.Add(new KeyPress((KeyboardKey)key, (mods & ShiftHeld) != 0));
        if (chainedKey != null) chainedKey(window, key, scancode, action, mods);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct LoadedAt
    {
        public nint File, Base, Symbol, SymbolAddress;
    }
}
