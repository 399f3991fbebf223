using Stonecrown.Engine.Interaction;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;

namespace Stonecrown.Journeys;

/// <summary>The stretches that the journeys through the title screen and the options have in common.</summary>
public static class AccountSteps
{
    extension(Playthrough game)
    {
        public void AgreeAsNewPlayer()
        {
            game.Click("WELCOME_NEW");
            game.Click("TERMS_AGREE");
            game.WaitToLeaveTheTitle();
        }

        /// <summary>Waits for whichever scene a new player is sent to.</summary>
        public void WaitToLeaveTheTitle()
        {
            game.WaitUntil(() => Scene.Current.Name != "Intro");
            game.Wait(1f);
        }

        public void OpenOptions(string? page = null)
        {
            game.Click(GuiManager.Instance.MenuButton);
            game.Click(GuiManager.Instance.OptionsButton);
            if (page is not null)
            {
                game.Click("OptionsPanel/" + page);
            }
        }

        /// <summary>Types over whatever the field holds.</summary>
        public void Fill(string field, string text)
        {
            game.Click(field);
            game.Press(Key.A, KeyModifiers.Control);
            game.Type(text);
        }

        public void AssertNeverLogged(params string[] secrets) =>
            Assert.All(secrets, secret => Assert.DoesNotContain(game.Log.Lines, line => line.Contains(secret, StringComparison.Ordinal)));
    }
}
