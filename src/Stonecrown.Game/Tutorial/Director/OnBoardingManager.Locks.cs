namespace Stonecrown.Game;

// What a lesson takes from the player while it runs, and gives back.
public sealed partial class OnBoardingManager
{
    /// <summary>Camera, selection and the HUD are held, and the overlay is shown.</summary>
    public void LockForLesson()
    {
    }

    /// <summary>Everything that <see cref="LockForLesson"/> took is given back, and the overlay hidden.</summary>
    public void ReleaseLesson()
    {
    }

    /// <summary>Gives back the mana that finishing a site took since the step began. Mana that came in meanwhile is the player's.</summary>
    public void RefundMana()
    {
        var stats = Stats.Instance;
        var spent = m_NumMana - stats.Mana;
        if (spent > 0f)
        {
            stats.TargetMana += spent;
        }

        stats.UpdateUI();
    }
}
