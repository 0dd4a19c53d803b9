/*
 * Loads the icon picture as a texture, reads its pixels back and hands them to SDL through three
 * native functions looked up at run time. Apply runs the whole path once and needs a live graphics
 * device and window handle, so the game calls it while loading content. It checks the file first,
 * then binds SDL through TryBind, and reports by its return value whether the icon was handed
 * over.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Zeto.Engine.Logging;

namespace Zeto.Desktop;

/// <summary>Gives the SDL window the game's icon (the picture the generator draws), for the title bar and task bar.</summary>
public static class WindowIcon
{
    public const string PicturePath = "sprites/icon/zeto.png";

    // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory on a little-endian machine, as MonoGame's Color is laid out.
    private const uint PixelFormatRgba32 = 0x16762004;

    /// <summary>
    /// Tried in order, covering the Linux, macOS and Windows file names; the first library that
    /// exports all the needed functions wins.
    /// </summary>
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "SDL2"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CreateSurfaceFn(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetIconFn(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurfaceFn(IntPtr surface);

    /// <summary>Sets the icon from the content folder; a missing picture or SDL function is one log line and the window keeps its default.</summary>
    public static bool Apply(GraphicsDevice device, IntPtr window, string contentRoot, DevLog log)
    {
        string path = Path.Combine(contentRoot, PicturePath);
        if (!File.Exists(path))
        {
            log.LogError($"window icon: {path} is missing; the window keeps the default icon");
            return false;
        }

        if (!TryBind(out var create, out var setIcon, out var free))
        {
            log.Log("window icon: SDL's surface functions are not available; the window keeps the default icon");
            return false;
        }

        using var texture = Texture2D.FromFile(device, path);
        var pixels = new Microsoft.Xna.Framework.Color[texture.Width * texture.Height];
        texture.GetData(pixels);
        // SDL's surface points into this array instead of copying it, so the garbage collector
        // must not move it while the surface lives.
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            // The pitch is the bytes in one row, four per pixel with no padding: a picture 64 wide
            // gives 256.
            var surface = create(handle.AddrOfPinnedObject(), texture.Width, texture.Height, 32, texture.Width * 4, PixelFormatRgba32);
            if (surface == IntPtr.Zero)
            {
                log.LogError("window icon: SDL could not make a surface of the picture");
                return false;
            }

            setIcon(window, surface);
            // Freed before the finally block unpins the pixels, so the surface never outlives the
            // memory it points at.
            free(surface);
            return true;
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>
    /// The three delegates are usable only when this returns true; on false they are all null,
    /// because they are assigned together after every lookup has succeeded.
    /// </summary>
    private static bool TryBind(out CreateSurfaceFn create, out SetIconFn setIcon, out FreeSurfaceFn free)
    {
        create = null!;
        setIcon = null!;
        free = null!;
        foreach (string name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, "SDL_CreateRGBSurfaceWithFormatFrom", out var c)
                && NativeLibrary.TryGetExport(library, "SDL_SetWindowIcon", out var s)
                && NativeLibrary.TryGetExport(library, "SDL_FreeSurface", out var f))
            {
                create = Marshal.GetDelegateForFunctionPointer<CreateSurfaceFn>(c);
                setIcon = Marshal.GetDelegateForFunctionPointer<SetIconFn>(s);
                free = Marshal.GetDelegateForFunctionPointer<FreeSurfaceFn>(f);
                return true;
            }
        }

        return false;
    }
}
