using Stonecrown.Engine.Scenes;
using Stonecrown.Game.Foundation.Audio;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Gui.Popups;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kit.Menus;

/// <summary>The kit finds the services that it works with by the names of their objects.</summary>
internal static class Peers
{
    public static Stats Stats => Named<Stats>("Stats");

    public static Relay Relay => Named<Relay>("Relay");

    public static Messenger StatusMsg => Named<Messenger>("StatusMsg");

    public static SoundFX? SoundFX => Scene.Find("SoundFX")?.Get<SoundFX>();

    private static T Named<T>(string name) where T : class =>
        Scene.Find(name)?.Get<T>() ?? throw new InvalidOperationException($"The kit screen has no {name} with a {typeof(T).Name}.");
}
