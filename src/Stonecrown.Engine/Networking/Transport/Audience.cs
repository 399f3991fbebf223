namespace Stonecrown.Engine;

public enum Audience
{
    Master,
    Others,
    Everybody,
}
