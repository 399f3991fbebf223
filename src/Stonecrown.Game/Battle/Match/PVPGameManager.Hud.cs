/*
 * Keeps what the screen shows of both players up to date. Most update methods are told the screen
 * side, store the value for that side where there is one to keep, and pass it to that side's panel
 * if it exists. RpcGUIUpdateStrengthMain is given player ids instead and sorts the values into
 * sides itself. It shows strength against the stored might, so UpdatePlayerGUIMight has to come
 * first.
 */
using Stonecrown.Engine.Catalogues;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow.Ranks;
using Stonecrown.Game.Battle.Match.Hud;
using Stonecrown.Game.Battle.Match.Simulation;
using Stonecrown.Game.Foundation.Scenes;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Match;

// Left and right are the screen's here: the local player is always on the left. A battle staged without a HUD has no panels.
public sealed partial class PVPGameManager
{
    private const int WidestDamageAngle = 60, DamageAngleStep = 10;

    /// <summary>Just over the battlements: from any higher the numbers would rise into the players' panels.</summary>
    private const float DamageNumberHeight = 6f;

    /// <summary>
    /// The angle for the next damage number. It changes with each number shown, so that numbers in
    /// quick succession are not all given the same one.
    /// </summary>
    private int DamageTakenFXAngle = -WidestDamageAngle;

    public PlayerPanel? LeftPanel { get; set; }

    public PlayerPanel? RightPanel { get; set; }

    /// <summary>Only the opponent's rank is shown.</summary>
    public RankDisplay? m_RightPlayerRankIcon { get; set; }

    public Node? m_RightPlayerPowerupUsed { get; set; }

    public Template? m_WallDamageUIIndicatorPrefab { get; set; }

    public int m_LeftPlayerMight { get; private set; }

    public int m_RightPlayerMight { get; private set; }

    public int m_LeftPlayerTrophyScore { get; private set; }

    public int m_RightPlayerTrophyScore { get; private set; }

    public int m_LeftPlayerCurrentDragonLevel { get; private set; } = -1;

    public int m_RightPlayerCurrentDragonLevel { get; private set; } = -1;

    public int m_LeftDragonSkinIdx { get; private set; }

    public int m_RightDragonSkinIdx { get; private set; }

    /// <summary>Blows up to this size raise no number from the wall.</summary>
    public int MinDamageTaken => field > 0 ? field : field = SettingsManager.GetInt("PVP_MINIMUM_DAMAGE_INDICATION");

    /// <summary>A ruler who has yet to choose a name is shown by their title wherever their flag shows, as on the versus plaque.</summary>
    public void UpdatePlayerGUIName(string playerName, bool onLeftSide)
    {
        if (PanelOn(onLeftSide) is { } panel)
        {
            // Only the local player can get the title. The opponent's is empty, and so is the
            // local one when the text is missing.
            panel.UnnamedTitle = onLeftSide ? TextManager.GetText("BATTLE_UNNAMED_RULER") ?? "" : "";
            panel.ShowName(playerName);
        }
    }

    public void UpdatePlayerGUICountryCode(string playerCountryCode, bool onLeftSide) => PanelOn(onLeftSide)?.CountryFlag.Show(playerCountryCode);

    public void UpdatePlayerTrophyCount(int bronze, int silver, int gold, bool onLeftSide)
    {
        // Silver counts double and gold triple: 4 bronze, 2 silver and 1 gold make 4 + 4 + 3 = 11.
        var score = bronze + 2 * silver + 3 * gold;
        // The discard only makes the conditional a valid statement; its purpose is the one
        // assignment that it runs.
        _ = onLeftSide ? m_LeftPlayerTrophyScore = score : m_RightPlayerTrophyScore = score;
        PanelOn(onLeftSide)?.TrophyCount.Text = $"{score}";
    }

    public void UpdatePlayerRankIcons(int playerStars, bool onLeftSide)
    {
        if (!onLeftSide)
        {
            m_RightPlayerRankIcon?.OverrideDisplay(playerStars);
        }
    }

    public void UpdatePlayerDragonLevel(int dragonLevel, bool onLeftSide) =>
        _ = onLeftSide ? m_LeftPlayerCurrentDragonLevel = dragonLevel : m_RightPlayerCurrentDragonLevel = dragonLevel;

    public void UpdatePlayerDragonSkin(int dragonSkinIdx, bool onLeftSide)
    {
        // The index is kept even when that side's dragon has no DragonSkinSetup to apply it to.
        _ = onLeftSide ? m_LeftDragonSkinIdx = dragonSkinIdx : m_RightDragonSkinIdx = dragonSkinIdx;
        (onLeftSide ? m_LeftDragonObj : m_RightDragonObj).Get<DragonSkinSetup>()?.SetSkin(dragonSkinIdx);
    }

    public void UpdatePlayerGUIMight(int playerMight, bool onLeftSide)
    {
        _ = onLeftSide ? m_LeftPlayerMight = playerMight : m_RightPlayerMight = playerMight;
        // A new might is shown with nothing spent, until RpcGUIUpdateStrengthMain brings the spent
        // amounts.
        PanelOn(onLeftSide)?.ShowStrength(playerMight, spent: 0f);
    }

    /// <summary><paramref name="wallOnLeft"/> is the map's left, not the screen's.</summary>
    public void UpdatePlayerGUIHealth(float currentHealth, float maxHealth, float damageTaken, bool onLeftSide, bool wallOnLeft)
    {
        // In a raid the opponent's health also drives the raid values; the local player's own
        // health never does.
        if (!onLeftSide && TransitionManager.Current is { isRaidBattle: true })
        {
            UpdateRaidValues(currentHealth, maxHealth);
        }

        PanelOn(onLeftSide)?.ShowHealth(currentHealth, maxHealth);
        if (damageTaken > MinDamageTaken && m_WallDamageUIIndicatorPrefab is { } number)
        {
            // The number belongs at the wall that was hit, which for player 1's client need not be
            // on the screen side of the panel. It is passed as a negative, to read as a loss.
            number.Spawn().Require<WallDamageFloatingTxt>().Setup(-damageTaken, new(wallOnLeft ? Lane.LeftWall : Lane.RightWall, DamageNumberHeight, Lane.Middle), DamageTakenFXAngle);
            // Runs from -60 to 60 in steps of 10, which makes 13 angles, and then starts again at
            // -60.
            DamageTakenFXAngle = DamageTakenFXAngle < WidestDamageAngle ? DamageTakenFXAngle + DamageAngleStep : -WidestDamageAngle;
        }
    }

    public void RpcGUIUpdateStrengthMain(int player0ID, float player0Strength, int player1ID, float player1Strength)
    {
        // Both clients receive the same arguments. With 30 for player 0 and 50 for player 1, the
        // client of player 1 shows 50 on the left.
        var (own, theirs) = IsLocalPlayer(player0ID) ? (player0Strength, player1Strength) : (player1Strength, player0Strength);
        LeftPanel?.ShowStrength(m_LeftPlayerMight, own);
        RightPanel?.ShowStrength(m_RightPlayerMight, theirs);
    }

    private PlayerPanel? PanelOn(bool onLeftSide) => onLeftSide ? LeftPanel : RightPanel;
}
