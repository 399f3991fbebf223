namespace Stonecrown.Art;

internal enum HornStyle
{
    Swept,
    Ram,
    Bull,
    Antlers,
    Lance,
    Crown,
    Frill,
}
