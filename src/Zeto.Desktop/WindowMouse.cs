using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Input;

namespace Zeto.Desktop;

/// <summary>
/// The mouse relative to the game window, as the window's own motion and button events left it.
/// MonoGame's <see cref="Mouse.GetState()"/> reads the desktop-wide pointer instead, which SDL on
/// X11 refreshes only from raw input events; those stop while the button holds the pointer
/// grabbed, so a drag would not move until the release. SDL's window mouse state follows every
/// motion event, grabbed or not, also outside the window while the button is held.
/// </summary>
public sealed class WindowMouse
{
    private const uint LeftButtonMask = 1;

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2"];

    private readonly GetMouseStateFn? _getMouseState;

    private WindowMouse(GetMouseStateFn? getMouseState) => _getMouseState = getMouseState;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetMouseStateFn(out int x, out int y);

    /// <summary>False when SDL's function could not be found; the reader then falls back to MonoGame's state.</summary>
    public bool ReadsWindowState => _getMouseState != null;

    /// <summary>Binds to the SDL library MonoGame has loaded (call once the window exists).</summary>
    public static WindowMouse Open()
    {
        foreach (string name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, "SDL_GetMouseState", out var function))
            {
                return new WindowMouse(Marshal.GetDelegateForFunctionPointer<GetMouseStateFn>(function));
            }
        }

        return new WindowMouse(null);
    }

    /// <summary>The pointer in window pixels and whether the left button is down.</summary>
    public (int X, int Y, bool LeftDown) Read()
    {
        if (_getMouseState != null)
        {
            uint buttons = _getMouseState(out int x, out int y);
            return (x, y, (buttons & LeftButtonMask) != 0);
        }

        var state = Mouse.GetState();
        return (state.X, state.Y, state.LeftButton == ButtonState.Pressed);
    }
}
