/*
 * Prints the mana, the storage's maximum, its extra room and the caps shown on screen at five
 * moments: at the start, after a purchase, in the hub, after spending 100 mana, and after a
 * restart. It asserts nothing, so its result is the console output and the pictures, to be read by
 * eye.
 */
namespace Stonecrown.Journeys;

public sealed class ScratchJourney() : Journey("scratch", "scratch")
{
    /// <summary>
    /// Keeps this journey out of a run of all journeys.
    /// </summary>
    public override bool PlaysInAll => false;

    public override void Play(Playthrough game)
    {
        game.StartInBase(new KingdomSetup { Level = 3, Mana = 174 });
        var s = Stats.Instance;
        Console.WriteLine($"A mana {s.TargetMana} max {s.MaxStorageMana} extra {s.ExtraStorageMana} caps {string.Join("|", game.Texts().Where(t => t.StartsWith("Max")))}");
        game.Click("HUD_SHOP");
        game.Click("Item0");
        game.Click("STORE_BUY");
        // Gives the purchase time to arrive before the figures are printed again.
        game.Wait(5f);
        Console.WriteLine($"B mana {s.TargetMana} max {s.MaxStorageMana} extra {s.ExtraStorageMana} caps {string.Join("|", game.Texts().Where(t => t.StartsWith("Max")))}");
        game.Press(Key.Escape);
        game.Wait(2f);
        game.Shot("kingdom");
        game.OpenHub();
        // From here on the filter takes texts with Max anywhere in them, where the first two
        // prints took only those that begin with it.
        Console.WriteLine($"C mana {s.TargetMana} max {s.MaxStorageMana} extra {s.ExtraStorageMana} caps {string.Join("|", game.Texts().Where(t => t.Contains("Max")))}");
        game.Shot("hub");
        s.DeductMana(100);
        game.Wait(3f);
        Console.WriteLine($"E mana {s.TargetMana} max {s.MaxStorageMana} extra {s.ExtraStorageMana} caps {string.Join("|", game.Texts().Where(t => t.Contains("Max")))}");
        game.Restart();
        game.OpenHub();
        Console.WriteLine($"D mana {s.TargetMana} max {Stats.Instance.MaxStorageMana} extra {Stats.Instance.ExtraStorageMana} caps {string.Join("|", game.Texts().Where(t => t.Contains("Max")))}");
        game.Shot("hub2");
    }
}
