using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Kit.KitBattle;

/// <summary>A star on the map: a squad's spawn point or a guide's hint. Told to die, it floats up and fades away.</summary>
public sealed class Star : Component
{
    public bool die { get; set; }

    public float alpha { get; private set; } = 1f;

    protected override void OnCreate()
    {
        if (Scene.Find("GroupEffects") is { } effects)
        {
            Node.SetParent(effects);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!die)
        {
            return;
        }

        if (alpha <= 0f)
        {
            Node.Destroy();
            return;
        }

        alpha -= 0.0008f;
        Node.Position += new Vector3(0f, 0.1f, 0f);

        // The fade shows as the star dwindling away.
        Node.LocalScale = new Vector3(MathF.Max(alpha, 0.01f));
    }
}
