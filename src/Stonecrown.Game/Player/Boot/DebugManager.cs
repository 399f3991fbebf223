using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets.Controls;
using Stonecrown.Game.Foundation.Events;
using Stonecrown.Game.Foundation.Fx;
using Stonecrown.Game.Kingdom.Villagers;
using Stonecrown.Game.Player.State;
using Stonecrown.Game.Tutorial.Battle;

namespace Stonecrown.Game.Player.Boot;

/// <summary>The developer's options. They take effect as the panel closes.</summary>
public sealed class DebugManager : Component
{
    private const int TrophiesAPress = 5;

    // Other islands keep no dragons of their own, so of the far islands only the buildings have a switch.
    private static readonly string[] SwitchKeys = ["EnableIslandContentAndroid", "EnableFPSDisplay"];

    /// <summary>The share of the window's resolution at which the scene is drawn.</summary>
    public Slider slider { get; set; } = null!;

    public Toggle AIToggle { get; set; } = null!;

    public Toggle TglEnableIslandContentAndroid { get; set; } = null!;

    public Toggle TglFPSDisplay { get; set; } = null!;

    public int QualitySetting { get; private set; } = 3;

    private IEnumerable<(string Key, Toggle Switch)> StoredSwitches =>
        SwitchKeys.Zip([TglEnableIslandContentAndroid, TglFPSDisplay]);

    public void SetQuality(int idx) => QualitySetting = idx;

    public void OnButtonClose()
    {
        Quality.Current.ResolutionScale = slider.Value;
        AIManager.Instance.ShowCharacters(AIToggle.IsOn);
        Preferences.Set(ShadowManager.PreferenceKey, QualitySetting);
        foreach (var (key, toggle) in StoredSwitches)
        {
            Preferences.Set(key, toggle.IsOn ? 1 : 0);
        }

        Node.Active = false;
        EventHandlerORV.ExecuteEvent(EventIDs.DEBUG_UPDATE);
        ShadowManager.Current?.UpdateShadows();
    }

    public void OnButtonHideUI()
    {
        UIHideManager.Instance.HideUI(true);
        Node.Active = false;
    }

    /// <summary>The panel makes way for a level-up.</summary>
    public void AddBattleTrophy()
    {
        var stats = Stats.Instance;
        var level = stats.CurrentDragonLevel;
        stats.TrophyScore += TrophiesAPress;
        stats.UpdateUI();
        if (stats.CurrentDragonLevel > level)
        {
            OnButtonClose();
        }
    }

    protected override void OnEnable()
    {
        slider.Value = Quality.Current.ResolutionScale;
        foreach (var (key, toggle) in StoredSwitches)
        {
            toggle.IsOn = Preferences.GetInt(key, toggle.IsOn ? 1 : 0) > 0;
        }
    }
}
