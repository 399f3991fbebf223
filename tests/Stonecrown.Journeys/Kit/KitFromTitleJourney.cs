namespace Stonecrown.Journeys;

public sealed class KitFromTitleJourney() : Journey(
    "kit-from-title", "A developer on a new profile opens a world apart from the title screen's debug panel, and then starts the road as any newcomer.")
{
    public override void Play(Playthrough game)
    {
        game.IsDeveloper = true;
        game.Start();
        game.WaitUntil(() => game.Texts().Contains(TextManager.GetText("WELCOME_NEW")), what: "the newcomer's welcome");

        // The title looks up where the player is and keeps the answer; that is the player's own, so it is let land first.
        var stored = Path.Combine(game.Device.DataFolder, "preferences.json");
        game.WaitUntil(() => Preferences.Has("IPLocationValid") && File.Exists(stored), what: "the title's look-up of the player's country");
        var title = Scene.Current.Name;
        var profile = game.ProfileDigest();

        game.Click("TitleDebug");
        game.Click("DEBUG_PAGE_KIT");
        game.Shot("title-debug-panel", settle: 0.5f);
        game.Click("DEBUG_KIT_MOVEMENT");
        game.WaitForScene("KitMovement");
        Assert.True(WorldsApart.IsInOne);
        game.Press(Key.Escape);
        game.WaitUntil(() => !WorldsApart.IsInOne);
        Assert.Equal(title, Scene.Current.Name);
        Assert.Equal(profile, game.ProfileDigest());

        // Escape closes the panel; the welcome is where it was, and the road starts as a player's.
        game.Press(Key.Escape);
        game.Click("WELCOME_NEW");
        game.Click("TERMS_AGREE");
        game.WaitForScene(CutsceneSteps.IntroScene);
    }
}
