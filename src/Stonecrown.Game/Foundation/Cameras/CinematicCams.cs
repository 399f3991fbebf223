using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Services.Social;

namespace Stonecrown.Game.Foundation.Cameras;

/// <summary>Swaps the battle's view for a round of fixed cameras.</summary>
public sealed class CinematicCams : Component, ISingleton
{
    private const float SecondsPerCamera = 4.2f;
    private const int WallCamera = 3;
    private const int AttackersWorthWatching = 5;

    /// <summary>The camera to show next.</summary>
    private int _idx;
    private Camera? _prevMainCamera;
    private Node? _shownAlone;

    /// <summary>Covers the screen meanwhile; a tap on it goes back to the battle.</summary>
    public Node _tapPanel { get; set; } = null!;

    /// <summary>Units add their own, which leave the list when the unit is gone.</summary>
    public List<Node> _beautyCams { get; } = [];

    public bool _active { get; private set; }

    public void ToggleCinematicCam()
    {
        _beautyCams.RemoveAll(static camera => camera.IsDestroyed);
        if (_active)
        {
            StopCinimatic();
        }
        else if (_beautyCams.Count > 0)
        {
            _idx = PVPGameManager.Current?.m_Player0UnitsAttackingEnemyWall > AttackersWorthWatching && _beautyCams.Count > WallCamera ? WallCamera : _idx;
            _prevMainCamera = Camera.Main;
            _prevMainCamera?.Enabled = false;
            _tapPanel.Active = _active = true;
            ToggleNext();
        }
    }

    public void StopCinimatic()
    {
        if (_active)
        {
            _prevMainCamera.Alive()?.Enabled = true;
            _tapPanel.Active = _active = false;
            Show(null);
            _shownAlone?.Active = false;
            _shownAlone = null;
            StopTimers();
        }
    }

    /// <summary>Holds the view on one camera until the player taps back to the battle: a lesson's closing shot.</summary>
    public void ShowCamera(Node camera)
    {
        StopCinimatic();
        _prevMainCamera = Camera.Main;
        _prevMainCamera?.Enabled = false;
        _tapPanel.Active = _active = true;
        camera.Active = true;
        _shownAlone = camera;
    }

    public void ChangeCamImmediately() => ChangeCam(0f);

    public void SocialScreenshot() => SocialManager.Instance.TakeScreenshot();

    private void ToggleNext()
    {
        _beautyCams.RemoveAll(static camera => camera.IsDestroyed);
        if (_beautyCams.Count == 0)
        {
            StopCinimatic();
            return;
        }

        _idx = _idx < _beautyCams.Count ? _idx : 0;
        Show(_beautyCams[_idx++]);
        ChangeCam(SecondsPerCamera);
    }

    private void ChangeCam(float after)
    {
        StopTimers();
        After(after, ToggleNext);
    }

    private void Show(Node? chosen) => _beautyCams.ForEach(camera => camera.Alive()?.Active = camera == chosen);
}
