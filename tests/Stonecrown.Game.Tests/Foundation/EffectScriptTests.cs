/*
 * Runs small visual scripts in a TestWorld and reads back what they leave behind: a node that is
 * gone, a button's scale, or the quality settings and the stored shadow tier. Each test makes its
 * own world and moves time on with Run and Step.
 */
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Particles;
using Stonecrown.Engine.Scenes;
using Stonecrown.Engine.Stores;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Fx;
using Stonecrown.Testing;

namespace Stonecrown.Game.Tests;

public sealed class EffectScriptTests
{
    [Fact]
    public void AnEffectGoesOnlyOnceItsLastParticleHasDied()
    {
        using var game = new TestWorld();
        var sparks = new ParticleStyle(new Mesh([])) { Burst = 8, Duration = 0f, Lifetime = (1.2f, 1.2f) };
        // Without an emitter there is nothing to wait for, yet the node still lives at 0.4 seconds
        // and is gone by 0.6. The sparks of the other last 1.2 seconds, so it outlives that check
        // and is gone by 1.7.
        var quick = game.Add(new ParticleAutoDestruct());
        var slow = new Node { new ParticleEmitter(sparks), new ParticleAutoDestruct() };
        Scene.Add(slow);

        game.Run(0.4f);
        Assert.True(quick.Node.Alive() is not null);
        game.Run(0.2f);
        Assert.Null(quick.Node.Alive());
        Assert.NotNull(slow.Alive());
        game.Run(1.1f);
        Assert.Null(slow.Alive());
    }

    [Fact]
    public void AButtonPulsesOnceAndOnlyWhenShown()
    {
        using var game = new TestWorld();
        var shown = game.Add(new PulseOnce());
        var hidden = new PulseOnce();
        Scene.Add(new Node { hidden }.Hidden());
        hidden.Init(1.15f);
        shown.Init(1.15f);

        var widest = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            // The peak has to be caught frame by frame, because the scale is back at one when the
            // loop ends.
            widest = MathF.Max(widest, shown.Node.LocalScale.X);
        }

        Assert.Equal(1.15f, widest, 0.001f);
        Assert.Equal(Vector3.One, shown.Node.LocalScale);
        hidden.Node.Active = true;
        Assert.Equal(Vector3.One, hidden.Node.LocalScale);
    }

    /// <summary>
    /// Too little of either memory is enough for the lowest quality: 999 with plenty of graphics
    /// memory ends at tier 4 just as 1500 with 400 does.
    /// </summary>
    [Theory]
    [InlineData(8192, 2048, true, true, 0)]
    [InlineData(1500, 600, true, false, 2)]
    [InlineData(1500, 400, false, false, 4)]
    [InlineData(999, 2048, false, false, 4)]
    public void ALittleMemoryAsksLessOfTheMachine(int systemMegabytes, int graphicsMegabytes, bool smoothEdges, bool depthOfField, int shadowTier)
    {
        using var game = new TestWorld();
        (game.Device.SystemMemoryMegabytes, game.Device.GraphicsMemoryMegabytes) = (systemMegabytes, graphicsMegabytes);
        Scene.Add(new Node { new ChangeQuality(), new ShadowManager() });
        game.Step();

        Assert.Equal((smoothEdges, depthOfField, shadowTier), (Quality.Current.SmoothEdges, Quality.Current.DepthOfField, Preferences.GetInt(ShadowManager.PreferenceKey)));
        // The stored tier is applied here; tier 4 means a shadow resolution of 0.
        ShadowManager.Instance.UpdateShadows();
        Assert.Equal(shadowTier == 4, Quality.Current.ShadowResolution == 0);
    }
}
