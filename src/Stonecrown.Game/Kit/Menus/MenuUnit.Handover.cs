namespace Stonecrown.Game.Kit.Menus;

public sealed partial class MenuUnit
{
    /// <summary>The creatures tab is left: the processor goes on training the queue.</summary>
    public void PassValuestoProc()
    {
        SetUp();
        if (trainingIndexes.Any(count => count > 0))
        {
            (_unitProc.currentSlidVal, _unitProc.currentTrainingTime) = (currentSlidVal, currentTrainingTime);
            _unitProc.queList.Clear();
            for (var unit = 0; unit < numberOfUnits; unit++)
            {
                if (trainingIndexes[unit] > 0)
                {
                    var marker = Marker(unit);
                    _unitProc.queList.Add(new Vector3(marker.qindex, marker.objindex, trainingIndexes[unit]));
                }
            }

            _unitProc.trainingTimes = trainingTimes;
            _unitProc.SortList();
            EraseValues();
        }

        _unitProc.populationWeights = populationWeights;
        populationWeights.CopyTo(_stats.PopulationWeights, 0);
    }

    /// <summary>The creatures tab is shown again: the menu takes back what the processor has not finished.</summary>
    public void LoadValuesfromProc()
    {
        SetUp();
        if (_unitProc.queList.Count == 0)
        {
            return;
        }

        (currentSlidVal, currentTrainingTime) = (_unitProc.currentSlidVal, _unitProc.currentTrainingTime);
        queList.Clear();
        queList.AddRange(_unitProc.queList);
        _unitProc.queList.Clear();
        ReBuild();
    }

    /// <summary>The types come back in their old order, each unit as if it were queued again, but without a charge.</summary>
    private void ReBuild()
    {
        queList.Sort((first, second) => first.X.CompareTo(second.X));
        foreach (var entry in queList)
        {
            for (var unit = 0; unit < (int)entry.Z; unit++)
            {
                Build((int)entry.Y);
            }
        }

        if (FrontType is { } front)
        {
            ProgBars[front].Fraction = currentSlidVal;
        }

        UnitProc.Active = false;
        UpdateTime();
    }
}
