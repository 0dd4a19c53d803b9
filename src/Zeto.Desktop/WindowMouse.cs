using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Input;

namespace Zeto.Desktop;

/// <summary>A left-button press or release as the window got it, at its point in window pixels.</summary>
public readonly record struct ButtonEdge(bool Down, int X, int Y);

/// <summary>
/// The mouse relative to the game window, as the window's own motion and button events left it.
/// MonoGame's <see cref="Mouse.GetState()"/> reads the desktop-wide pointer instead, which SDL on
/// X11 refreshes only from raw input events; those stop while the button holds the pointer
/// grabbed, so a drag would not move until the release. SDL's window mouse state follows every
/// motion event, grabbed or not, also outside the window while the button is held.
/// The left button's presses and releases are taken from SDL's events as they arrive (an event
/// watch), in order and each at its own point: a state read once a frame misses a tap-to-click or
/// a quick click whose press and release both come within one frame.
/// </summary>
public sealed class WindowMouse : IDisposable
{
    private const uint LeftButtonMask = 1;
    private const uint SdlMouseButtonDown = 0x401;
    private const uint SdlMouseButtonUp = 0x402;
    private const byte SdlButtonLeft = 1;

    /// <summary>Edges kept between two frames at most; a flood beyond that is dropped.</summary>
    private const int MaxPending = 256;

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2"];

    private readonly GetMouseStateFn? _getMouseState;
    private readonly DelEventWatchFn? _removeWatch;
    private readonly EventFilter _filter;
    private readonly IntPtr _filterPointer;
    private readonly Queue<ButtonEdge> _pending = new();

    private WindowMouse(GetMouseStateFn? getMouseState, AddEventWatchFn? addWatch, DelEventWatchFn? removeWatch)
    {
        _getMouseState = getMouseState;
        _filter = OnEvent;
        if (addWatch != null && removeWatch != null)
        {
            _removeWatch = removeWatch;
            _filterPointer = Marshal.GetFunctionPointerForDelegate(_filter);
            addWatch(_filterPointer, IntPtr.Zero);
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetMouseStateFn(out int x, out int y);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatchFn(IntPtr filter, IntPtr userdata);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void DelEventWatchFn(IntPtr filter, IntPtr userdata);

    /// <summary>False when SDL's function could not be found; the reader then falls back to MonoGame's state.</summary>
    public bool ReadsWindowState => _getMouseState != null;

    /// <summary>False when SDL's event watch could not be set: presses and releases then come from the state read once a frame.</summary>
    public bool WatchesButtons => _removeWatch != null;

    /// <summary>Binds to the SDL library MonoGame has loaded (call once the window exists).</summary>
    public static WindowMouse Open()
    {
        foreach (string name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, "SDL_GetMouseState", out var state))
            {
                bool watch = NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add)
                    & NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out var remove);
                return new WindowMouse(
                    Marshal.GetDelegateForFunctionPointer<GetMouseStateFn>(state),
                    watch ? Marshal.GetDelegateForFunctionPointer<AddEventWatchFn>(add) : null,
                    watch ? Marshal.GetDelegateForFunctionPointer<DelEventWatchFn>(remove) : null);
            }
        }

        return new WindowMouse(null, null, null);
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

    /// <summary>Moves the presses and releases that came since the last call into <paramref name="into"/>, oldest first.</summary>
    public void TakeEdges(List<ButtonEdge> into)
    {
        lock (_pending)
        {
            while (_pending.TryDequeue(out var edge))
            {
                into.Add(edge);
            }
        }
    }

    public void Dispose()
    {
        if (_removeWatch != null)
        {
            _removeWatch(_filterPointer, IntPtr.Zero);
        }
    }

    // SDL_MouseButtonEvent: Uint32 type, timestamp, windowID, which; Uint8 button, state, clicks, padding; Sint32 x, y.
    private int OnEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        uint type = (uint)Marshal.ReadInt32(sdlEvent);
        if ((type == SdlMouseButtonDown || type == SdlMouseButtonUp) && Marshal.ReadByte(sdlEvent, 16) == SdlButtonLeft)
        {
            var edge = new ButtonEdge(type == SdlMouseButtonDown, Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
            lock (_pending)
            {
                if (_pending.Count < MaxPending)
                {
                    _pending.Enqueue(edge);
                }
            }
        }

        return 1;
    }
}
