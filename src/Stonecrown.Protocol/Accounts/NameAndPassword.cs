/*
 * Carries a login name and password; its text shows the name alone.
 */
namespace Stonecrown.Protocol.Accounts;

public sealed record NameAndPassword(string Name, string Password)
{
    public override string ToString() => $"Password of {Name}";
}
