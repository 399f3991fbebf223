/*
 * Adds up the trophies for a victory and shows them line by line. GetTrophyBonuses takes its lines
 * from Awards, while ShowKeptTrophies shows a single given amount; both set m_total and start
 * RewardAnim, which reveals the lines and ends with CountUp. AdWatched builds on that m_total, so
 * it has to come after one of them. The amounts are returned at once, without waiting for the
 * animation.
 */
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Flow.Results;

/// <summary>Works out a victory's trophies, and reveals them bonus by bonus.</summary>
public sealed class TrophyWinManger : Component
{
    private const float FastSeconds = 60f;
    private const float LineSeconds = 1f;

    /// <summary>
    /// Stays at the single award, even after AdWatched has counted the label up to twice as much.
    /// </summary>
    public int m_total { get; private set; }

    /// <summary>Plays "Intro" for each line, and "Total".</summary>
    public Animator m_trophyAnim { get; set; } = null!;

    public Label m_txtTrophyCount { get; set; } = null!;

    public Label m_txtTrophyCondition { get; set; } = null!;

    /// <summary>The award's lines, the base first. The daily battle earns no bonuses.</summary>
    public static List<(int Trophies, string Key)> Awards(int opponentHealth, float damageTaken, float seconds, int streak, bool wasDailyBattle)
    {
        // Returns before the bonuses are looked at, so a daily battle has one line whatever its
        // result.
        if (wasDailyBattle)
        {
            return [(SettingsManager.GetInt("TROPHY_AWARD_DAILY"), "TROPHIES_WON_HEADER")];
        }

        (bool IsEarned, string Key, int AtMost)[] bonuses =
        [
            (opponentHealth <= 0, "TROPHY_BONUS_OUTRIGHT", int.MaxValue),
            (damageTaken <= 0f, "TROPHY_BONUS_NODAMAGE", int.MaxValue),
            (seconds <= FastSeconds, "TROPHY_BONUS_FAST", int.MaxValue),
            (streak > 1, "TROPHY_BONUS_MAXSTREAK", streak),
        ];
        // Each bonus key names both the setting with its amount and the text on its line. Only the
        // streak has a real cap: a streak of 3 with a setting of 5 earns 3, and a streak of 8
        // earns 5.
        return
        [
            (SettingsManager.GetInt("TROPHY_AWARD_WIN"), "TROPHIES_WON_HEADER"),
            .. bonuses.Where(bonus => bonus.IsEarned).Select(bonus => (Math.Min(bonus.AtMost, SettingsManager.GetInt(bonus.Key)), bonus.Key)),
        ];
    }

    /// <summary>Starts the reveal, says how long its lines take, and returns the trophies won.</summary>
    public int GetTrophyBonuses(
        int opponentHealthRemaining, float damageTaken, float battleDuration, int curWinstreak, int bonusModifier, out float duration, bool wasDailyBattle)
    {
        // With awards of 10 and 5 and a modifier of 2, the total is 30 and the duration two
        // seconds. The total is set before the routine starts, because RewardAnim reads it for its
        // final count.
        var awards = Awards(opponentHealthRemaining, damageTaken, battleDuration, curWinstreak, wasDailyBattle);
        (m_total, duration) = (bonusModifier * awards.Sum(award => award.Trophies), awards.Count * LineSeconds);
        Run(RewardAnim(awards, bonusModifier));
        return m_total;
    }

    /// <summary>Reveals a set award as the battle's one line, and returns it.</summary>
    public int ShowKeptTrophies(int trophies, out float duration)
    {
        List<(int Trophies, string Key)> awards = [(trophies, "TROPHIES_WON_HEADER")];
        (m_total, duration) = (trophies, awards.Count * LineSeconds);
        // A modifier of 1 leaves out the multiplier line.
        Run(RewardAnim(awards, bonusModifier: 1));
        return m_total;
    }

    /// <summary>Counts on to twice the award, and returns the extra trophies.</summary>
    public int AdWatched()
    {
        // Stops a reveal that is still running, which would otherwise write to the same two
        // labels.
        StopRoutines();
        Run(AdWatchedAnim());
        return m_total;
    }

    /// <summary>
    /// The name is a text key, looked up here; a value of 2 shows as "x2" or "+2".
    /// </summary>
    public void SetTrophyAndCondition(int trophyValue, string name, bool multiplier) =>
        (m_txtTrophyCount.Text, m_txtTrophyCondition.Text) = ((multiplier ? "x" : "+") + trophyValue, TextManager.GetText(name));

    private IEnumerator<Wait> RewardAnim(List<(int Trophies, string Key)> awards, int bonusModifier)
    {
        foreach (var (trophies, key) in awards)
        {
            // Reveal changes the labels as soon as it is called, and the Wait that it returns
            // holds the line for a second before the next.
            yield return Reveal(trophies, key, multiplier: false);
        }

        if (bonusModifier > 1)
        {
            yield return Reveal(bonusModifier, "TROPHY_BONUS_MULTIPLIER", multiplier: true);
        }

        Run(CountUp(0, m_total, "TROPHY_BONUS_TOTAL"));
    }

    private IEnumerator<Wait> AdWatchedAnim()
    {
        yield return Wait.Seconds(LineSeconds);
        // The first count is the award already shown, so the number goes on from there instead of
        // starting at zero.
        Run(CountUp(m_total, 2 * m_total, "TROPHY_AD_WATCHED"));
    }

    private Wait Reveal(int value, string key, bool multiplier)
    {
        SetTrophyAndCondition(value, key, multiplier);
        // Playing from 0 restarts the animation for each line.
        m_trophyAnim.PlayFrom("Intro", 0f);
        WidgetSounds.Play("Pickup");
        return Wait.Seconds(LineSeconds);
    }

    private IEnumerator<Wait> CountUp(int from, int to, string key)
    {
        m_trophyAnim.PlayFrom("Total", 0f);
        WidgetSounds.Play("Reward");
        // Goes up by one each frame and includes both ends, so 0 to 30 takes 31 frames, and a
        // total of 0 still shows "+0".
        for (var count = from; count <= to; count++)
        {
            SetTrophyAndCondition(count, key, multiplier: false);
            yield return Wait.NextFrame;
        }
    }
}
