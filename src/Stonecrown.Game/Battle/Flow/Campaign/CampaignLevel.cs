using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Flow.Campaign;

/// <summary>One row of the Campaigns sheet. Units are rows of the BattleUnits sheet, and the first six of them fight.</summary>
public sealed record CampaignLevel
{
    public const int ArmySize = 8;

    public required string m_ID { get; init; }

    public required int m_dragonLevel { get; init; }

    /// <summary>The enemy's dragon, which is also the one that the level can reward.</summary>
    public required int m_dragonSkinIdx { get; init; }

    public required int m_castleHP { get; init; }

    public required IReadOnlyList<int> m_battleUnits { get; init; }

    public required IReadOnlyList<int> m_battleUnitLevels { get; init; }

    public required bool m_rewardsDragonSkin { get; init; }

    /// <summary>The key of a text in which <c>{0}</c> is the dragon's name.</summary>
    public required string m_description { get; init; }

    public string DragonName => TextManager.GetText(DragonSkinManager.GetDragonSkin(m_dragonSkinIdx)?._name) ?? "";

    public DragonSkin? DragonPictures => DragonSkinManager.Current?.m_dragonSkins.ElementAtOrDefault(m_dragonSkinIdx);
}
