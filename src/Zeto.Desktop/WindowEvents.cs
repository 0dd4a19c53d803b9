using System.Runtime.InteropServices;

namespace Zeto.Desktop;

/// <summary>
/// SDL window events MonoGame does not pass on (exposed, shown, restored, maximized, resized):
/// each calls <see cref="Changed"/>; a move calls <see cref="Moved"/> with the window's new place. Watched with SDL_AddEventWatch, so MonoGame's own event loop
/// still sees every event; the callback runs on the thread that pumps SDL's events (the game's).
/// </summary>
public sealed class WindowEvents : IDisposable
{
    private const uint SdlWindowEvent = 0x200;

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2"];

    private readonly EventFilter _filter;
    private readonly DelEventWatchFn? _remove;
    private readonly IntPtr _filterPointer;

    private const byte MovedEvent = 4;

    private WindowEvents(Action changed, Action<int, int>? moved, AddEventWatchFn? add, DelEventWatchFn? remove)
    {
        Changed = changed;
        Moved = moved;
        _filter = OnEvent;
        _remove = remove;
        if (add != null)
        {
            _filterPointer = Marshal.GetFunctionPointerForDelegate(_filter);
            add(_filterPointer, IntPtr.Zero);
            Watching = true;
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void AddEventWatchFn(IntPtr filter, IntPtr userdata);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void DelEventWatchFn(IntPtr filter, IntPtr userdata);

    /// <summary>SDL window event ids (SDL_WindowEventID) that ask for the picture again.</summary>
    public enum Kind : byte
    {
        Shown = 1,
        Exposed = 3,
        Resized = 5,
        SizeChanged = 6,
        Maximized = 8,
        Restored = 9,
    }

    public Action Changed { get; }

    public Action<int, int>? Moved { get; }

    /// <summary>False when SDL's functions were not found (window events then go unnoticed).</summary>
    public bool Watching { get; }

    /// <summary>Watches the SDL library MonoGame has loaded (call once the window exists).</summary>
    public static WindowEvents Open(Action changed, Action<int, int>? moved = null)
    {
        foreach (string name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add)
                && NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out var remove))
            {
                return new WindowEvents(changed, moved,
                    Marshal.GetDelegateForFunctionPointer<AddEventWatchFn>(add),
                    Marshal.GetDelegateForFunctionPointer<DelEventWatchFn>(remove));
            }
        }

        return new WindowEvents(changed, moved, null, null);
    }

    /// <summary>Whether an SDL window event id asks for the picture again.</summary>
    public static bool AsksForPicture(byte windowEventId) => Enum.IsDefined((Kind)windowEventId);

    public void Dispose()
    {
        if (Watching)
        {
            _remove?.Invoke(_filterPointer, IntPtr.Zero);
        }
    }

    // SDL_WindowEvent: Uint32 type, Uint32 timestamp, Uint32 windowID, Uint8 event, 3 padding bytes, Sint32 data1, data2.
    private int OnEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) != SdlWindowEvent)
        {
            return 1;
        }

        byte id = Marshal.ReadByte(sdlEvent, 12);
        if (AsksForPicture(id))
        {
            Changed();
        }
        else if (id == MovedEvent)
        {
            Moved?.Invoke(Marshal.ReadInt32(sdlEvent, 16), Marshal.ReadInt32(sdlEvent, 20));
        }

        return 1;
    }
}
