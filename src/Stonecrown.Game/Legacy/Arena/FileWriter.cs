namespace Stonecrown.Game.Kit;

/// <summary>A placeholder of the kit's, which writes nothing when it starts or on any frame.</summary>
public sealed class FileWriter : Component
{
    protected override void OnStart()
    {
    }

    protected override void OnFrame()
    {
    }
}
