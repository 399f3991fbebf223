using System.Text;

namespace Stonecrown.Game.Kit.Templates;

/// <summary>
/// A name's hash that is the same in every run and on every machine, as an animation controller's ids must be: a string's own hash
/// changes from run to run. It is the CRC-32 of the name's UTF-8 bytes.
/// </summary>
public static class AnimationHash
{
    private const uint Polynomial = 0xEDB88320u;

    public static int Of(string name)
    {
        var crc = uint.MaxValue;
        foreach (var value in Encoding.UTF8.GetBytes(name))
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc & 1u) != 0 ? (crc >> 1) ^ Polynomial : crc >> 1;
            }
        }

        return unchecked((int)~crc);
    }
}
