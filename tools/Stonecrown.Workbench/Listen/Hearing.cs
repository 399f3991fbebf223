using Stonecrown.Engine.Audio;
using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Flow;
using Stonecrown.Game.Battle.Units.Catalogues;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Player.Save;
using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Listen;

/// <summary>
/// A player's short afternoon, each step of which should be heard: a button, a mine, a new building, a card, the breath and a
/// win, with the music and sound switches tried on the way.
/// </summary>
internal sealed class Hearing(Playthrough game, Earpiece ear)
{
    public List<Deed> Deeds { get; } = [];

    public List<Stretch> Stretches { get; } = [];

    public void Play()
    {
        game.StartInBase(new KingdomSetup { Level = 3, Stone = 900, Gold = 700, Mana = 200 }
            .Without(eBuilding.StoneMine)
            .With(new SavedObject(eBuilding.StoneMine, 60f, 44f) { CurrentResource = 150f }));
        game.Wait(4f);
        Listen("music and the shore", music: true, sound: true);
        Switch("SoundSwitch");
        Listen("the music alone", music: true, sound: false);
        Switch("MusicSwitch");
        Listen("both switches off", music: false, sound: false);
        Switch("SoundSwitch");
        Listen("the shore alone", music: false, sound: true);

        Do("a button", ["Click"], () => game.Click("HUD_BUILD"));
        game.Click("HUD_BUILDINGS");
        game.Wait(0.8f);
        game.Click("ShopPanel/StoneStorage");
        game.Click("CARD_BUILD");
        game.Wait(0.8f);
        PlacementJourney.DragPadTo(game, 67f, 69f);
        Do("place a building", ["BuildingPlaced"], () => game.Click("BAR_CONFIRM"));
        Do("collect from a mine", ["ResourceCollect"], () => game.Click("CollectStone"));

        Battle();
        Switch("MusicSwitch");
        Listen("the music back on", music: true, sound: true);
    }

    private void Battle()
    {
        PVPDataTransfer.Instance.m_curOnBoardingLevel = PVPDataTransfer.AfterOnBoarding;
        game.StartBattle(new BattleSetup
        {
            Force = [0, 1, 2, 3, 4, 5, 6, 9],
            CpuDeck = [0, 1, 0, 1, 0, 1],
            CpuLevel = 1,
            CpuWall = 1500,
            Change = record => Array.Fill(record.m_CurBattleUnitUpgradeLevel, 6),
        });
        Do("the battle begins", ["wing_flap_big_v1_*", "DragonLandsRoars"], () => game.SkipToFight(), seconds: 3f);
        game.WaitForHand();
        game.Wait(2f);
        var troops = Array.FindIndex(Cards.Kinds, kind => !kind.IsSpell());
        Do("deploy a card", ["*/Deploy/*"], () => game.PlayCard(troops, 44f, 60f));
        game.FightUntil(() => game.Shows(Cards.Breath), "the breath");
        Do("breathe fire", ["dragon attack", "dragon fire hit"], () => game.Breathe(80f), seconds: 4f);
        Do("win", ["FallingRocksShort*", "fat_male_win_*", "Victory"], () =>
        {
            game.StrikeWall();
            game.WaitForResult(Results.Victory);
        });
        game.ReturnHome();
    }

    /// <summary>Does something and notes the voices that it started.</summary>
    /// <param name="sounds">
    /// What it must play: a name in full, one of a family by the start of their names ("fat_male_win_"), or any that holds a part
    /// ("*/Deploy/*", for whichever unit is deployed).
    /// </param>
    private void Do(string what, string[] sounds, Action deed, float seconds = 1.5f)
    {
        var first = ear.Started.Count;
        deed();
        game.Wait(seconds);
        Deeds.Add(new Deed(what, sounds, ear.Started[first..]));
    }

    /// <summary>Listens for a while with the switches as they stand, which <paramref name="music"/> and <paramref name="sound"/> say.</summary>
    private void Listen(string what, bool music, bool sound)
    {
        var from = ear.Now;
        game.Wait(2.5f);
        Stretches.Add(new Stretch(what, from, ear.Now, music, sound, [.. ear.Sounding.Select(playing => playing.Name)]));
    }

    private void Switch(string name)
    {
        game.OpenOptions();
        game.Click(name);
        game.Press(Key.Escape);
        game.Wait(1f);
    }

    /// <param name="Started">The voices that began while it was done and just after.</param>
    internal sealed record Deed(string What, string[] Sounds, List<(Sound Sound, long Frame, float Loudness)> Started);

    /// <param name="Sounding">What the game had sounding at its end.</param>
    internal sealed record Stretch(string What, long From, long To, bool Music, bool Sound, string[] Sounding);
}
