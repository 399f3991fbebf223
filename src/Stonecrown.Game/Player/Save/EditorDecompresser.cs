/*
 * Decompresses the given string on request, and again in each frame while the switch is set and
 * the string is not empty; running does not clear the switch.
 */
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Player.Save;

/// <summary>A developer's aid: shows what a compressed string holds.</summary>
public sealed class EditorDecompresser : Component
{
    public string Compressed { get; set; } = "";

    public string Decompressed { get; private set; } = "";

    public bool run { get; set; }

    public void Decompress() => Decompressed = StringCompressor.DecompressString(Compressed);

    protected override void OnFrame()
    {
        if (run && Compressed != "")
        {
            Decompress();
        }
    }
}
