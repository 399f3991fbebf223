/*
 * Names which players in the room an outgoing message is meant for.
 */
namespace Stonecrown.Engine.Networking.Transport;

public enum Audience
{
    Master,
    Others,
    Everybody,
}
