using Stonecrown.Journeys;

namespace Stonecrown.Workbench.Road;

/// <summary>One act of the learnt road, and what the window showed just before it.</summary>
/// <param name="Pause">The game's seconds since the act before.</param>
/// <param name="Leg">How many scenes had come since the title screen.</param>
/// <param name="Target">What was under the pointer, for an act that aims at something smaller than a quarter of the screen.</param>
/// <param name="Purse">The HUD's stone, gold, mana and trophies as they stood, when the HUD showed.</param>
/// <param name="Held">What the kingdom held then, as the learnt game counted it.</param>
/// <param name="IsOptional">It answers a popup, such as a tip card, that the real game may show at another moment or not at all.</param>
/// <param name="InLesson">
/// It follows a lesson that a level brings, which the real game may never begin: it is left out as a popup's answer is, but
/// answered only in its turn.
/// </param>
internal sealed record RoadStep(HandAct Act, float Pause, string Scene, int Leg, Look? Target, Look[] Purse, string Held, bool InFight, bool IsOptional = false, bool InLesson = false)
{
    public bool IsAimed => Target is not null;
}

