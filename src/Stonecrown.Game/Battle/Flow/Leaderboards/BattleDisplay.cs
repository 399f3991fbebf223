/*
 * Turns one BattleData into a visible row: names, health bars, outcome and both dragons.
 * TrophiesManager.FillHistory calls SetUpDisplay only for slots that hold a battle, and each call
 * sets all of these afresh, so a row can be reused.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;
using Stonecrown.Engine.Widgets.Text;
using Stonecrown.Game.Army.Dragons;
using Stonecrown.Game.Battle.Flow.History;

namespace Stonecrown.Game.Battle.Flow.Leaderboards;

/// <summary>One row of the battle history.</summary>
public sealed class BattleDisplay : Component
{
    public Label _playerName { get; set; } = null!;
    public Label _opponentName { get; set; } = null!;
    public Label _outcome { get; set; } = null!;
    public ProgressBar _playerHealthFill { get; set; } = null!;
    public ProgressBar _opponentHealthFill { get; set; } = null!;
    public Image _player1DragonType { get; set; } = null!;
    public Image _player2DragonType { get; set; } = null!;
    public Image _player1Dragon { get; set; } = null!;
    public Image _player2Dragon { get; set; } = null!;
    public Widget _battleDetailPanel { get; set; } = null!;
    public Colour _textColourVictory { get; init; }
    public Colour _textColourDefeat { get; init; }
    public Colour _bgColorVictory { get; init; }

    /// <summary>The history goes by the walls alone, so a draw, or a surrender while ahead, reads as a victory.</summary>
    public void SetUpDisplay(BattleData battle)
    {
        // Only a strictly lower own wall is a defeat, and hit points are compared, not shares: 900
        // of 3000 beats 800 of 1000.
        var isDefeat = battle.Player1WallHealth < battle.Player2WallHealth;
        (_playerName.Text, _opponentName.Text) = (battle.Player1Name, battle.Player2Name);
        // The cast keeps the fraction, so 500 of 2000 gives 0.25 and not 0, and a stored maximum
        // of 0 divides by 1 instead.
        _playerHealthFill.Fraction = (float)battle.Player1WallHealth / Math.Max(battle.Player1MaxHealth, 1);
        _opponentHealthFill.Fraction = (float)battle.Player2WallHealth / Math.Max(battle.Player2MaxHealth, 1);
        (_outcome.Text, _outcome.Colour) = isDefeat ? ("Defeat!", _textColourDefeat) : ("Victory!", _textColourVictory);
        _battleDetailPanel.Tint = isDefeat ? _textColourDefeat : _bgColorVictory;
        ShowDragon(battle.Player1DragonIdx, _player1Dragon, _player1DragonType);
        ShowDragon(battle.Player2DragonIdx, _player2Dragon, _player2DragonType);
    }

    private static void ShowDragon(int index, Image icon, Image rarity)
    {
        var skins = DragonSkinManager.Instance.m_dragonSkins;
        // An index outside the list, negative ones included, shows the first skin, so the list
        // must hold at least one.
        var skin = skins.ElementAtOrDefault(index) ?? skins[0];
        (icon.Picture, rarity.Picture) = (skin.m_iconSprite, skin.m_raritySprite);
    }
}
