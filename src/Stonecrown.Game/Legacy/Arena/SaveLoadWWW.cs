namespace Stonecrown.Game.Kit;

/// <summary>A placeholder of the kit's, which loads nothing when it starts.</summary>
public sealed class SaveLoadWWW : Component
{
    protected override void OnStart()
    {
    }
}
