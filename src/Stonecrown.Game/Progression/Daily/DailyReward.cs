namespace Stonecrown.Game;

/// <summary>One day of a login track.</summary>
/// <param name="Dragon">A place in the roster, or 0 for none.</param>
public readonly record struct DailyReward(int Stone, int Gold, int Mana, int Dragon)
{
    /// <summary>The resource that stands for the day.</summary>
    public (string Icon, int Amount) Shown => Mana > 0 ? ("Mana", Mana) : Gold > 0 ? ("Gold", Gold) : ("Stone", Stone);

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
