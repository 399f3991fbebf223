using System.Collections.Frozen;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;

namespace Stonecrown.Game.Tutorial.Tooltips;

/// <summary>The little "i" buttons of the kingdom's panels: each opens the tip card about its panel.</summary>
public sealed class ToolTipInfoManager : Component, ISingleton
{
    /// <summary>By the number that each info button passes. Headers are shown as they are.</summary>
    private static readonly FrozenDictionary<int, (string Header, string Tip, int Icon)> Tips = new Dictionary<int, (string Header, string Tip, int Icon)>
    {
        [0] = ("Dragon Customisation", "TOOLTIPS_DRAGON", 0),
        [1] = ("Building", "TOOLTIPS_BUILDING", 12),
        [2] = ("Shop", "TOOLTIPS_SHOP", 9),
        [3] = ("Daily Battle", "TOOLTIPS_DAILYBATTLE", 10),
        [4] = ("Achievements", "TOOLTIPS_ACHIEVEMENTS", 6),
        [5] = ("Quests", "TOOLTIPS_QUESTS", 7),
        [6] = ("Unit Info", "TOOLTIPS_UNITINFO", 8),
        [7] = ("Battle Selection", "TOOLTIPS_BATTLE_SELECTION", 0),
        [8] = ("Stats", "TOOLTIPS_STATS", 2),
        [9] = ("Trophies", "TOOLTIPS_TROPHY", 1),
        [10] = ("Mana", "TOOLTIPS_MANA", 5),
        [11] = ("News", "TOOLTIPS_NEWSFEED", 0),
        [13] = ("Campaign", "TOOLTIPS_CAMPAIGN", 0),
        [14] = ("Unit Selection", "TOOLTIPS_UNITSELECTION", 0),
    }.ToFrozenDictionary();

    /// <summary>What the info buttons open, by their numbers.</summary>
    public static IReadOnlyDictionary<int, (string Header, string Tip, int Icon)> InfoTips => Tips;

    /// <summary>A lesson has the HUD to itself, so the buttons say nothing while one runs.</summary>
    public void InfoPressed(int type)
    {
        if (GuiManager.Current?.GetOnboardingMode() == true || !Tips.TryGetValue(type, out var tip))
        {
            return;
        }

        ToolTip.Current?.Setup(tip.Header, tip.Tip, tip.Icon);
    }
}
