using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;

namespace Stonecrown.Game.Foundation.Fx;

/// <summary>Five grades of shadow, from 0, large and soft, to 4, none. Only the debug panel applies one.</summary>
public sealed class ShadowManager : Component, ISingleton
{
    public const string PreferenceKey = "ShadowDebugNew";

    public void UpdateShadows() => (Quality.Current.ShadowResolution, Quality.Current.SoftShadows) = Preferences.GetInt(PreferenceKey) switch
    {
        0 => (4096, true),
        1 => (2048, true),
        2 => (2048, false),
        3 => (1024, false),
        _ => (0, false),
    };

    protected override void OnStart() => Preferences.Set(PreferenceKey, 2 * (eDeviceTier.High - ChangeQuality.Tier));
}
