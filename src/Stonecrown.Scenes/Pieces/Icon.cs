using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Scenes.Pieces;

/// <summary>One of the drawings in <c>assets/icons</c>, or any other picture by name. It takes no hits.</summary>
public sealed class Icon : Image
{
    public Icon(string name, float size = 36f) : base(name) => (Size, TakesHits) = (new Vector2(size), false);

    public static string Of(eCommodityType commodity) => commodity switch
    {
        eCommodityType.STONE => "Stone",
        eCommodityType.GOLD => "Gold",
        eCommodityType.MANA => "Mana",
        _ => "Battle",
    };
}
