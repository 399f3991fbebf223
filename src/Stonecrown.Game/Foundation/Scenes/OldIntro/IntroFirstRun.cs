using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Framework;

namespace Stonecrown.Game.Foundation.Scenes.OldIntro;

/// <summary>The fork of the older first-run road, which no scene takes at present.</summary>
public sealed class IntroFirstRun : Component
{
    protected override void OnStart()
    {
        var key = "FirstRun" + PreHelpers.GetDataVersionString();
        var isFirstRun = !Preferences.Has(key);
        Preferences.Set(key, 1);
        Preferences.Set("OnboardingActive", isFirstRun ? 1 : 0);
        Preferences.Set("OnboardingMode", "Intro");
        SceneLoader.Load(isFirstRun ? "FTUE_Scene02" : "Game_Demo");
    }
}
