using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Progression.Daily;

/// <summary>One day of a login track.</summary>
/// <param name="Dragon">A place in the roster, or 0 for none.</param>
public readonly record struct DailyReward(int Stone, int Gold, int Mana, int Dragon)
{
    /// <summary>The resource whose picture stands for the day.</summary>
    public string Featured => Mana > 0 ? "Mana" : Gold > 0 ? "Gold" : "Stone";

    /// <summary>Everything that the day pays, a dragon first: each resource's amount by that resource's own icon.</summary>
    /// <param name="withDragonIcon">Whether the dragon's name comes with its picture, or stands under a large one.</param>
    public IEnumerable<(Picture? Icon, string Text)> Things(bool withDragonIcon, string prefix)
    {
        if (Dragon > 0)
        {
            yield return (withDragonIcon ? new DragonSkin(Dragon).m_iconSprite : null, DragonSkinManager.NameOf(Dragon));
        }

        foreach (var (icon, amount) in new[] { ("Stone", Stone), ("Gold", Gold), ("Mana", Mana) })
        {
            if (amount > 0)
            {
                yield return (Content.Load<Picture>(icon), prefix + amount);
            }
        }
    }

    /// <summary>Reads lines of "stone-gold-mana-dragon". Missing numbers count as 0.</summary>
    public static DailyReward[] Track(string setting) => Array.ConvertAll(SettingsManager.GetLines(setting), line =>
    {
        var numbers = Array.ConvertAll(line.Split('-'), int.Parse);
        return new DailyReward(numbers[0], numbers.ElementAtOrDefault(1), numbers.ElementAtOrDefault(2), numbers.ElementAtOrDefault(3));
    });

    public void Pay()
    {
        Stats.Instance.IncreaseTargetStone(Stone);
        Stats.Instance.IncreaseTargetGold(Gold);
        Stats.Instance.IncreaseTargetMana(Mana);
        if (Dragon > 0 && DragonSkinManager.m_dragonSkinData[Dragon].GetLevel(includeEgg: true) == 0)
        {
            DragonSkinManager.Instance.CompleteUpgrade(Dragon);
        }
    }
}
