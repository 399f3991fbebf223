using System.Buffers.Binary;
using SkiaSharp;
using Stonecrown.Art.Icons;
using Stonecrown.Desktop.Rendering.Pictures;
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Workbench.Platforms;

/// <summary>
/// The Windows program's icon file, drawn from the window's icon, a crown over stone, at each size that Explorer, the taskbar and shortcuts ask
/// for. Each picture is kept as a PNG, which Windows reads in an icon file at any size.
/// </summary>
internal static class ProgramIcon
{
    public const string Drawing = "Window";

    public static readonly int[] Sizes = [16, 20, 24, 32, 40, 48, 64, 96, 128, 256];

    /// <summary>Where the Windows program's build takes it from.</summary>
    public static string File => Repository.Path("src", "Stonecrown.Desktop", "Stonecrown.ico");

    public static byte[] Draw()
    {
        var drawing = new VectorPicture(() => IconPack.Svg(Drawing));
        var pictures = Sizes.Select(size =>
        {
            using var image = PictureCache.Rasterise(drawing, size);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            return png.ToArray();
        }).ToList();

        // A six-byte heading, a sixteen-byte entry for each picture, then the pictures.
        var icon = new byte[6 + 16 * pictures.Count + pictures.Sum(picture => picture.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(icon.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(icon.AsSpan(4), (ushort)pictures.Count);
        var at = 6 + 16 * pictures.Count;
        foreach (var (index, (size, picture)) in Sizes.Zip(pictures).Index())
        {
            var entry = icon.AsSpan(6 + 16 * index);
            entry[0] = entry[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)picture.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)at);
            picture.CopyTo(icon, at);
            at += picture.Length;
        }

        return icon;
    }
}
