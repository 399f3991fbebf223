/*
 * Builds the talk between two speakers in a campaign battle. Conversation creates a
 * CampaignCharacterManager and a hidden canvas, on which a full-screen button calls NextState and
 * two stages hold the speakers. Speaking builds one stage and fills the fields of its
 * CampaignSpeaker, including an animator that plays the shared Entrances graph.
 */
using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Painting;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow.Campaign;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Battle;

internal sealed partial class BattleScene
{
    /// <summary>
    /// The height at which a speaker starts the intro and ends the outro, below its resting place
    /// at 0.
    /// </summary>
    private const float OffStage = -440f;

    /// <summary>
    /// The intro climbs from -440 to 14 in 0.28 seconds and settles to 0 at 0.4, a small bounce.
    /// The outro holds the speaker visible until 0.27 and hides it at 0.3, when it has sunk out of
    /// sight. The tracks find their target by the name "Speaker", which must match the row made in
    /// Speaking.
    /// </summary>
    private static readonly AnimationGraph Entrances = new AnimationGraph()
        .State("Away", Clip.Rest)
        .State("Intro", Clip.Once(0.4f)
            .Keyed("Speaker", Channel.Shown, (0f, 1f), (0.4f, 1f))
            .Move("Speaker", (0f, 0f, OffStage, 0f), (0.28f, 0f, 14f, 0f), (0.4f, 0f, 0f, 0f)))
        .State("Outro", Clip.Once(0.3f)
            .Keyed("Speaker", Channel.Shown, (0.27f, 1f), (0.3f, 0f))
            .Move("Speaker", (0f, 0f, 0f, 0f), (0.3f, 0f, OffStage, 0f)));

    /// <summary>The officer and the enemy dragon rise in turn from the bottom of the screen, and a click anywhere moves the talk on.</summary>
    private static Node Conversation()
    {
        var talk = new CampaignCharacterManager { m_txtColor = "54331DFF" };
        talk.m_objCharacterCanvas = new Canvas(SortOrders.Tutorial)
        {
            (talk.m_objBtnNextState = new Button(talk.NextState) { Name = "NextLine", ShowsFeedback = false, Anchor = Anchor.Fill }.Hidden()),
            Speaking(talk.Left, isOnLeft: true),
            Speaking(talk.Right, isOnLeft: false),
        }.Hidden();
        // This has to follow the canvas, because Head is created by the call to Speaking.
        talk.Left.Head.Show("Speakers/IntroOfficer");
        return new Node("CampaignCharacterManager") { talk, talk.m_objCharacterCanvas };
    }

    /// <summary>
    /// The two sides mirror each other: the portrait takes the outer edge, and the tail of the
    /// bubble points towards it.
    /// </summary>
    private static Stack Speaking(CampaignSpeaker speaker, bool isOnLeft)
    {
        var side = isOnLeft ? Theme.Blue : Theme.Red;
        var portrait = new Stack(side with { Radius = 26f, Gloss = 0f })
        {
            (speaker.Head = new Image().Sized(220f, 220f).Anchored(Anchor.Top)),
            (speaker.Name = new Label(Theme.Number).Boxed(Theme.Plate).Padded(14f, 5f).Floating(Anchor.Bottom, y: -18f)),
        }.Padded(8f);
        // Width and MaxWidth are both set to 600, so the bubble keeps its size however short the
        // line is.
        var bubble = new Bubble(isOnLeft ? BoxShape.TailLeft : BoxShape.TailRight)
        {
            (speaker.Speech = new Label(Theme.Body with { Size = 24f }) { Align = Align.Start }.Sized(height: 130f)),
            new Text("CAMPAIGN_NEXT_LINE", Theme.Small, Align.End),
        }.Set(speech => speech.Width = speech.MaxWidth = 600f);
        // The offsets sit on the outer stack while the animator moves only the row inside it, so
        // the clips can count from 0 for both speakers. The stage ignores the pointer to let
        // clicks through to the full-screen button listed before it.
        return new Stack
        {
            (speaker.Entrance = new Animator(Entrances)),
            new Row { Items = isOnLeft ? [portrait, bubble] : [bubble, portrait] }.Named("Speaker").With(new SpeechMark()).Hidden(),
        }.Anchored(Anchor.Bottom, isOnLeft ? -60f : 60f, 170f).Set(stage => stage.IgnoresPointer = true);
    }
}
