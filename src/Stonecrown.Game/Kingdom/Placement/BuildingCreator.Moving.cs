/*
 * Handles a standing building from the tap that picks it until it is put down. OnReselect stores
 * its place and turn, and ReselectObject opens the selection bar after a short wait.
 * ActivateMovingPad hangs the building on the pad for dragging. Confirming and resetting both go
 * through PlaceObject, which calls PutDown while IsReselect is still set and clears the selection
 * only afterwards.
 */
using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Game.Foundation.Gui;
using Stonecrown.Game.Foundation.Tables;
using Stonecrown.Game.Kingdom.Buildings;
using Stonecrown.Game.Progression.Achievements;
using Stonecrown.Game.Progression.Quests;

namespace Stonecrown.Game.Kingdom.Placement;

public sealed partial class BuildingCreator
{
    private const float SecondsUntilBar = 0.25f;

    private float _originalBuildingRot;

    /// <summary>Where the selected building stood when it was picked.</summary>
    public Vector3 _originalBuildingPos { get; private set; }

    /// <summary>The building is taken at once, so that a tap away before the bar opens lets go of the right one.</summary>
    public void OnReselect(BuildingSelector building)
    {
        (IsReselect, _currentSelection, _selectedBuilding) = (true, building.BuildingType, building.Node);
        MovingPad.Position = _originalBuildingPos = building.Node.Position;
        _originalBuildingRot = building.Node.Angles.Y;
        // Drops the wait of an earlier pick, so that the bar opens a full quarter second after the
        // latest one.
        StopRoutines();
        Run(ReselectObject());
    }

    public void ActivateMovingPad()
    {
        Log.Info("ActivateMovingPad");
        // A second call would throw a pad that has been dragged back to the starting spot.
        if (IsReselect && !IsMovingPadActive())
        {
            DeactivateStatsPad();
            AttachToPad(_originalBuildingPos);
            HeldCollider.OnPreConstruction();
        }
    }

    /// <summary>Puts the building back where it stood, which needs no test.</summary>
    public void ResetPositionAndCancel()
    {
        if (IsReselect)
        {
            Log.Debug("Reset Position");
            // A building on the pad moves with it, and one that never went onto the pad is already
            // there.
            MovingPad.Position = _originalBuildingPos;
            PlaceObject();
            ReleaseCamera();
        }
    }

    public void ActivateStatsPad()
    {
        GuiManager.Instance.ShowBuildingStats(true);
        if (PanelBuildingStats.Current is { } pad && GetSelectedBuildingTypeInfo() is { } row && _selectedBuilding != null)
        {
            // Levels are stored from zero, so level 0 reads LVL1.
            pad.StatsName.Text = IsRubbleOnBoarding ? TextManager.GetText("BARRACKS_RUINED") : row.Name + " LVL" + (Held.BuildingUpgradeLevel + 1);
            pad.StatsDescription.Text = row.Description;
            BuildingSelectManager.Current?.ConfigureDisplay();
        }
    }

    public void DeactivateStatsPad() => GuiManager.Instance.ShowBuildingStats(false);

    private IEnumerator<Wait> ReselectObject()
    {
        yield return Wait.Seconds(SecondsUntilBar);
        // LetGo may have ended the selection during the wait, and it does not stop this routine.
        if (IsReselect)
        {
            GuiManager.Instance.ShowPanelBuildingSelect(true);
            Relay.Instance.pauseInput = true;
            ActivateStatsPad();
        }
    }

    private void PutDown()
    {
        var building = _selectedBuilding!;
        DeactivateStatsPad();
        Held.IsSelected = false;
        HeldCollider.OnSelected(false);
        // True only after ActivateMovingPad. The building must leave the pad before LetGo switches
        // the pad off.
        if (building.Parent == MovingPad)
        {
            building.SetParent(GroupOfHeld());
        }

        // Shifts of up to 0.1 do not count, so a building that was reset adds no move.
        Player.NumBuildingsMoved += Vector3.Distance(building.Position, _originalBuildingPos) > 0.1f ? 1 : 0;
        Player.NumBuildingsRotated += MathF.Abs(Maths.AngleBetween(_originalBuildingRot, building.Angles.Y)) > 1f ? 1 : 0;
        QuestManager.Update();
        AchievementManager.Update();
    }
}
