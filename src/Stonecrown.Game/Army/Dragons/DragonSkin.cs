using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Game.Army.Dragons;

/// <summary>The pictures of one dragon of the roster.</summary>
public sealed record DragonSkin(int Index)
{
    public Picture m_iconSprite => Content.Load<Picture>("Dragons/Adult/" + Index);

    public Picture m_iconBabySprite => Content.Load<Picture>("Dragons/Baby/" + Index);

    public Picture m_raritySprite => Content.Load<Picture>("RarityIndicators/" + DragonSkinManager.m_dragonSkinData[Index]._rarity);

    /// <summary>The dragon as it is now: egg, baby or grown.</summary>
    public Picture Portrait => DragonSkinManager.m_dragonSkinData[Index]._currLevel switch
    {
        DragonSkinData.Egg => Content.Load<Picture>("Dragons/Egg/" + Index),
        DragonSkinData.Baby => m_iconBabySprite,
        _ => m_iconSprite,
    };
}
