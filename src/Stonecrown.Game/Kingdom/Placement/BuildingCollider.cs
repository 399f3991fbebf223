/*
 * Judges a plot's ground in two ways. Contacts gathered in _contacts while the plot is active
 * drive the colours and the OK button through ShowVerdict, whereas IsCurrentlyColliding casts rays
 * on demand and leaves that set alone. OnPreConstruction and OnSelected switch the gathering on or
 * off, and OnSelected also decides whether a tap collects from a mine or selects the object.
 */
using Stonecrown.Engine.Collision;
using Stonecrown.Engine.Graphics;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Cameras;
using Stonecrown.Game.Foundation.Framework;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Kingdom.Mines;
using Stonecrown.Game.Player.State;

namespace Stonecrown.Game.Kingdom.Placement;

/// <summary>An object's plot: takes taps, and while the object is carried tells whether the ground beneath is free.</summary>
public sealed class BuildingCollider : Component, IContactListener
{
    private const int SamplesPerSide = 7;
    private const float SampleSteps = 6.05f;

    private static readonly Colour Green = Colour.Hex(0x00FF28, 0.45f);
    private static readonly Colour Red = Colour.Hex(0xFF003C, 0.65f);

    private readonly HashSet<Collider> _contacts = [];
    private bool _isActive;

    /// <summary>The footprint that shows green or red.</summary>
    public required MeshView _buildingstate { get; init; }

    public required BuildingSelector _parentBuildingSelector { get; init; }

    public bool _isEnvironmentalObject { get; init; }

    public bool IsColliding() => _contacts.Count > 0;

    /// <summary>Asks with rays, which need not wait for the next physics step as contacts do.</summary>
    public bool IsCurrentlyColliding()
    {
        var box = Node.Require<Collider>();
        var size = box.Size * Node.LocalScale;
        var corner = Node.Position + box.Centre * Node.LocalScale - size / 2f;
        // One counter walks a 7 by 7 grid: the integer quotient is the column and the remainder
        // the row, so 20 gives column 2, row 6. Dividing by 6.05 instead of 6 keeps the last
        // sample just inside the far edge, at about 9.9 on a side of 10.
        for (var i = 0; i < SamplesPerSide * SamplesPerSide; i++)
        {
            if (RaycastDown(corner.X + i / SamplesPerSide * size.X / SampleSteps, corner.Z + i % SamplesPerSide * size.Z / SampleSteps))
            {
                return true;
            }
        }

        return false;
    }

    public bool RaycastDown(float x, float z)
    {
        if (Physics.Cast(new Ray(new Vector3(x, 100f, z), Vector3.Down), 200f, Layers.ObstacleMask, Node.Get<Collider>()) is not { } hit)
        {
            return false;
        }

        // The wheel is not there for the player until its lesson has run.
        return hit.Collider.Node.Parent?.Get<BuildingSelector>()?.BuildingType != eBuilding.GamblingWheel || Stats.Instance.bGamblingTutorial;
    }

    public void OnPreConstruction()
    {
        _isActive = _buildingstate.Node.Active = true;
        ShowVerdict();
    }

    /// <returns>Whether the tap collected a mine instead of selecting it.</returns>
    public bool OnSelected(bool isSelected = true)
    {
        // Collecting returns before any selection state is touched, so the plot is neither
        // reselected nor coloured by this tap.
        if (isSelected && _parentBuildingSelector.Node.Get<MineResources>() is { ShowsCollectBubble: true } mine)
        {
            MineResourcesManager.Current?.CollectAllResourcesFromIsland(_parentBuildingSelector.BuildingType, mine);
            CameraHub.Current?.DeselectBuildings();
            return true;
        }

        if (isSelected)
        {
            _parentBuildingSelector.ReSelect();
        }

        // Emptied before ShowVerdict, so that a deselected object loses its red highlight.
        // IsSelected is read only after ReSelect has had its chance to change it.
        _contacts.Clear();
        _isActive = _buildingstate.Node.Active = isSelected && _parentBuildingSelector.IsSelected;
        ShowVerdict();
        return false;
    }

    public void OnContactBegin(Collider other)
    {
        // Add is false for a collider already in the set, so the views are recoloured only when
        // the set grows.
        if (_isActive && Helper.InLayerMask(other.Node.Layer, Layers.ObstacleMask) && _contacts.Add(other))
        {
            ShowVerdict();
        }
    }

    public void OnContactEnd(Collider other)
    {
        // Not tied to _isActive: a contact that ends after the plot went idle must still leave the
        // set.
        if (_contacts.Remove(other))
        {
            ShowVerdict();
        }
    }

    private void ShowVerdict()
    {
        _buildingstate.Tint = IsColliding() ? Red : Green;
        foreach (var view in _parentBuildingSelector.BuildingContainer.AllInTree<MeshView>())
        {
            view.Highlight = IsColliding() ? Red.WithAlpha(0.35f) : Colour.Clear;
        }

        BuildingSelectManager.Current?.SetOkButtonActive(!IsColliding());
    }
}
