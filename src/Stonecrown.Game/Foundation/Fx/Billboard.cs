namespace Stonecrown.Game;

public sealed class Billboard : Component
{
    protected override void OnFrame() => Node.Face(Camera.Main?.Node.Position ?? Node.Position);
}
