using Stonecrown.Engine.Core;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Networking;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Text;

namespace Stonecrown.Game.Kit.Multiplayer;

/// <summary>
/// The arena's networked test player. Its owner streams its health and damage; keys change them, send the two test commands and
/// walk it about.
/// </summary>
public sealed class testPlayer : Component, IObserved
{
    /// <summary>The link that says whose copy this is and carries its calls to the other player.</summary>
    public NetworkLink Link { get; private set; } = null!;

    public int health { get; set; } = 50;

    public int damage { get; set; } = 60;

    /// <summary>The figure of a player's own test player, in their colour.</summary>
    public Node OwnFigure { get; set; } = null!;

    /// <summary>The figure of the other player's, in the enemy's colour.</summary>
    public Node OtherFigure { get; set; } = null!;

    /// <summary>Where the copy shows what it holds, over its head.</summary>
    public Label Readout { get; set; } = null!;

    /// <summary>Health, then damage, each a 32-bit integer.</summary>
    public void Observe(WireStream stream)
    {
        var (held, dealt) = (health, damage);
        stream.Sync(ref held);
        stream.Sync(ref dealt);
        (health, damage) = (held, dealt);
    }

    [RemoteCall(Callers.Anyone)]
    public void serverCommand(string name) => Tell("serverCommand from " + name);

    [RemoteCall(Callers.Anyone)]
    public void clientCommand(string name) => Tell("clientCommand from " + name);

    protected override void OnCreate()
    {
        Link = Node.Require<NetworkLink>();

        // A copy is bound to its spawner before it enters the scene, so it knows here whose it is.
        (OwnFigure.Active, OtherFigure.Active) = (Link.IsMine, !Link.IsMine);
        if (!WorldsApart.IsInOne)
        {
            Log.Warning("testPlayer: the kit's arena runs only in a world apart.");
            Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        var isMine = Link.IsMine;
        health -= Pressed(isMine ? Key.O : Key.K);
        damage -= Pressed(isMine ? Key.P : Key.L);
        var nickname = Network.LocalPlayer?.Nickname ?? "";
        if (Input.WasPressed(Key.G))
        {
            Link.Call(nameof(serverCommand), CallTarget.Master, nickname);
        }

        if (Input.WasPressed(Key.H))
        {
            Link.Call(nameof(clientCommand), CallTarget.AllViaServer, nickname);
        }

        var step = Time.Delta;
        var move = new Vector3(Held(Key.A) - Held(Key.D), 0f, Held(Key.S) - Held(Key.W));
        Node.Position += move * step;
        Readout.Text = $"{Link.Owner?.Nickname ?? "?"}\nHealth {health} · Damage {damage}";
    }

    private static int Pressed(Key key) => Input.WasPressed(key) ? 1 : 0;

    private static float Held(Key key) => Input.IsHeld(key) ? 1f : 0f;

    private static void Tell(string line)
    {
        Log.Info(line);
        Arena.Current?.Heard(line);
    }
}
