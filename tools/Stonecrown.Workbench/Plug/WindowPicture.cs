/*
 * Copies an X window's pixels into a Skia bitmap through direct calls to libX11. Open installs a
 * process-wide error handler before it connects; Take then checks that the window is viewable,
 * fetches its image and converts it row by row, and Dispose closes the connection. The two structs
 * mirror native layouts, so their fields are matched by position, not by name. An instance takes
 * no lock around its one connection, so threads must take turns, as RealGame makes them do.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stonecrown.Workbench.Plug;

/// <summary>
/// Reads a window's pixels from the X server, as the screen shows them, with no program of its own to start: what the
/// game drew, not what it thinks it drew.
/// </summary>
internal sealed partial class WindowPicture : IDisposable
{
    private const int ZPixmap = 2;
    private const ulong AllPlanes = ulong.MaxValue;

    private readonly nint _display;

    private WindowPicture(nint display) => _display = display;

    /// <summary>The display that DISPLAY names, or null when none answers.</summary>
    public static WindowPicture? Open()
    {
        // A window that goes away under a read is an X error, which would otherwise end the workbench.
        unsafe
        {
            XSetErrorHandler(&IgnoreError);
        }

        var display = XOpenDisplay(null);
        return display == 0 ? null : new WindowPicture(display);
    }

    /// <summary>The window's pixels, or null when it is gone or not on the screen.</summary>
    public SKBitmap? Take(string window)
    {
        // The id must be decimal. Asking for the image of an unmapped window is an X error, hence
        // the MapState test; the window can still vanish before XGetImage, so its result is tested
        // too.
        if (!ulong.TryParse(window, out var id) || XGetWindowAttributes(_display, id, out var attributes) == 0 || attributes.MapState != IsViewable)
        {
            return null;
        }

        var image = XGetImage(_display, id, 0, 0, (uint)attributes.Width, (uint)attributes.Height, AllPlanes, ZPixmap);
        if (image == 0)
        {
            return null;
        }

        try
        {
            var header = Marshal.PtrToStructure<ImageHeader>(image);
            if (header.BitsPerPixel != 32 || header.ByteOrder != 0)
            {
                throw new NotSupportedException($"The X server gives {header.BitsPerPixel} bits a pixel in byte order {header.ByteOrder}; only a 24-bit display in 32-bit pixels, least significant byte first, is read.");
            }

            var bitmap = new SKBitmap(new SKImageInfo(header.Width, header.Height, SKColorType.Bgra8888, SKAlphaType.Opaque));
            var pixels = bitmap.GetPixels();
            var row = new byte[header.Width * 4];
            for (var y = 0; y < header.Height; y++)
            {
                // Each side steps by its own stride, as either may pad its rows: at width 101 only
                // 404 bytes are copied, whatever BytesPerLine and RowBytes are.
                Marshal.Copy(header.Data + y * header.BytesPerLine, row, 0, row.Length);
                // The fourth byte of each pixel carries no colour at this depth, so it is set to
                // full alpha to match the opaque bitmap: bytes 3, 7, 11 and so on.
                for (var x = 3; x < row.Length; x += 4)
                {
                    row[x] = 255;
                }

                Marshal.Copy(row, 0, pixels + y * bitmap.RowBytes, row.Length);
            }

            return bitmap;
        }
        finally
        {
            // The pixels and the header are separate allocations, so the pixel address is read
            // before the header is freed. This also runs when the format is refused.
            var data = Marshal.PtrToStructure<ImageHeader>(image).Data;
            XFree(data);
            XFree(image);
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    private const int IsViewable = 2;

    /// <summary>
    /// Xlib calls this from native code and ignores what it returns; the failed request then comes
    /// back to Take as zero.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    /// <summary>
    /// The leading fields of Xlib's XImage, as far as Take needs them. The native struct is longer,
    /// which does no harm because this one is only copied from it.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ImageHeader
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public nint Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
    }

    /// <summary>
    /// Xlib fills the whole struct, so unread fields must stay: without one, MapState would shift
    /// and the native write could overrun. The ulong fields match C's unsigned long on 64-bit
    /// Linux.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X;
        public int Y;
        public int Width;
        public int Height;
        public int BorderWidth;
        public int Depth;
        public nint Visual;
        public ulong Root;
        public int Class;
        public int BitGravity;
        public int WinGravity;
        public int BackingStore;
        public ulong BackingPlanes;
        public ulong BackingPixel;
        public int SaveUnder;
        public ulong Colormap;
        public int MapInstalled;
        public int MapState;
        public long AllEventMasks;
        public long YourEventMask;
        public long DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowAttributes(nint display, ulong window, out WindowAttributes attributes);

    [LibraryImport("libX11.so.6")]
    private static partial nint XGetImage(nint display, ulong drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);
}
