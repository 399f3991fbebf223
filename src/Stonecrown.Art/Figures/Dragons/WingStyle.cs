namespace Stonecrown.Art;

internal enum WingStyle
{
    Bat,
    Ragged,
    Moth,
    Feathered,
    Shards,
}
