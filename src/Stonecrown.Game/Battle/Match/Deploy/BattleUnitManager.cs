using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match.Deploy;

/// <summary>Finds the templates of units and projectiles. Local and networked battles share them.</summary>
public sealed class BattleUnitManager : Component, ISingleton
{
    /// <summary>What a template's name is filed under.</summary>
    public const string Folder = "NetworkedPrefabs/";

    public const string GhostFolder = "Ghosts/";

    public Template? GetPrefab(eBattleUnit type) => Find(type.ToString(), "GetPrefab: + ");

    public Template? GetProjectilePrefab(string type) => Find(type, "GetProjectilePrefab: ");

    /// <summary>A card's likeness and footprint without its behaviour: it never ticks, and the other player never hears of it.</summary>
    public Template? GetGhost(eBattleUnit type) => Find(type.ToString(), "GetPrefab: + ", GhostFolder);

    private static Template? Find(string name, string complaint, string folder = Folder)
    {
        var template = Content.Find<Template>(folder + name);
        if (template is null)
        {
            Log.Error(complaint + name + " not found!");
        }

        return template;
    }
}
