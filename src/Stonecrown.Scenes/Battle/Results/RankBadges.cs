using Stonecrown.Art.Theme;
using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Layout;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Scenes.Pieces;

namespace Stonecrown.Scenes.Battle.Results;

/// <summary>A rank's badge over its three stars.</summary>
internal static class RankBadges
{
    private static AnimationGraph StarMoves { get; } = new AnimationGraph()
        .State("Still", Clip.Rest)
        .State("Pulse", Clip.Once(0.6f)
            .Scale("", (0f, 3.2f), (0.22f, 0.85f, Ease.In), (0.38f, 1.25f), (0.6f, 1f))
            .Keyed("", Widget.OpacityChannel, (0f, 0f), (0.15f, 1f)))
        .State("Lost", Clip.Once(0.6f)
            .Move("", (0f, 0f, 0f, 0f), (0.15f, 4f, 16f, 0f), (0.6f, 24f, -130f, 0f, Ease.In))
            .Keyed("", Widget.OpacityChannel, (0.3f, 1f), (0.6f, 0f)));

    private static AnimationGraph CeremonyMoves { get; } = new AnimationGraph()
        .State("Intro", Clip.Once(0.5f).Scale("", (0f, 0f), (0.5f, 1f, Ease.Overshoot)).Keyed("NewRank", Widget.OpacityChannel, (0f, 0f)))
        .State("RankUp", Replacement(fromSize: 2.6f))
        .State("RankDown", Replacement(fromSize: 0.3f))
        .State("Outro", Clip.Once(0.9f).Scale("", (0.5f, 1f), (0.9f, 0f, Ease.In)).Keyed("NewRank", Widget.OpacityChannel, (0f, 0f)));

    /// <summary>The size is the icon's; the stars follow from it.</summary>
    public static Column Build(RankDisplay rank, float size, TextStyle? nameStyle = null)
    {
        rank.m_starAniamtions = [.. Enumerable.Range(0, ProgressionManager.StarsPerRank).Select(_ => new Animator(StarMoves))];
        rank.m_stars = [.. rank.m_starAniamtions.Select(moves => new Icon("Star", size * 0.32f) { moves })];
        var badge = new Column(spacing: size * 0.02f, align: Align.Centre)
        {
            rank,
            (rank.m_rankDisplay = new Icon("RankIcons/RANK_00", size)),
            new Row(spacing: size * 0.03f) { rank.m_stars.Select(star => new Stack { new Icon("StarEmpty", size * 0.32f), star }) },
        };
        if (nameStyle is not null)
        {
            badge.Add(rank.m_rankTxt = new Label(nameStyle));
        }

        return badge.Named("RankBadge");
    }

    /// <summary>The large badge on which a battle's star is won or lost.</summary>
    public static Widget Ceremony(RankDisplay rank, Widget note)
    {
        const float size = 230f;
        var badge = Build(rank, size, Theme.Title);
        rank.m_rankDisplay.Add(rank.m_newRankImg = new Icon("RankIcons/RANK_00", size).Named("NewRank"));
        return badge.Holding(note).With(rank.m_rankAnimation = new Animator(CeremonyMoves));
    }

    private static Clip Replacement(float fromSize) => Clip.Once(0.7f)
        .Scale("NewRank", (0f, fromSize), (0.6f, 1f, Ease.In))
        .Keyed("NewRank", Widget.OpacityChannel, (0f, 0f), (0.4f, 1f));
}
