namespace Stonecrown.Game;

/// <summary>Finds the templates of units and projectiles. Local and networked battles share them.</summary>
public sealed class BattleUnitManager : Component, ISingleton
{
    /// <summary>What a template's name is filed under.</summary>
    public const string Folder = "NetworkedPrefabs/";

    public Template? GetPrefab(eBattleUnit type) => Find(type.ToString(), "GetPrefab: + ");

    public Template? GetProjectilePrefab(string type) => Find(type, "GetProjectilePrefab: ");

    private static Template? Find(string name, string complaint)
    {
        var template = Content.Find<Template>(Folder + name);
        if (template is null)
        {
            Log.Error(complaint + name + " not found!");
        }

        return template;
    }
}
