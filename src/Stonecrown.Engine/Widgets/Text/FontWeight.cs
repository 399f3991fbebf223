namespace Stonecrown.Engine;

public enum FontWeight
{
    SemiBold,
    Bold,
    ExtraBold,
}
