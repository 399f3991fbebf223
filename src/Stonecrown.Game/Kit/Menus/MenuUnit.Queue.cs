using Stonecrown.Engine.Mathematics;

namespace Stonecrown.Game.Kit.Menus;

public sealed partial class MenuUnit
{
    /// <summary>The mana that finishes what is left, by the minutes left, dearest first.</summary>
    private static readonly (int Minutes, int Mana)[] FinishPrices = [(4320, 150), (2880, 70), (1440, 45), (600, 30), (180, 15), (60, 7), (30, 3), (0, 1)];

    /// <summary>Pays for one unit of the type and queues it, or says why not.</summary>
    public void VerifyConditions(int currentSelection)
    {
        var record = units[currentSelection];
        var (cost, weight, isGold) = (record.Whole("ResCost"), record.Whole("PopUnitWeight"), IsGoldBased(record));
        var isRefused = false;
        if ((isGold ? _stats.Gold : _stats.Mana) < cost)
        {
            _statusMsg.DisplayMessage(isGold ? "Insufficient gold." : "Insufficient mana.");
            isRefused = true;
        }

        if (trainingIndexes[currentSelection] == UnitsPerType)
        {
            _statusMsg.DisplayMessage("10 units limit.");
            isRefused = true;
        }

        if (_stats.CurrentPopulationNo + weight > _stats.MaxPopulationNo)
        {
            _statusMsg.DisplayMessage("Increase your maximum population.");
            return;
        }

        if (isRefused)
        {
            return;
        }

        if (!Marker(currentSelection).inque && typesCounter == maxTypes)
        {
            HintLabel.Text = "You can train 3 unit types at once.";
            return;
        }

        // Through the purse's own operations, so that the amount on show does not count back up to what was there.
        if (isGold)
        {
            _stats.DeductGold(cost);
        }
        else
        {
            _stats.DeductMana(cost);
        }

        _stats.AddSquadExperience(record.Whole("XpAward"));
        _stats.CurrentPopulationNo += weight;
        _stats.UpdateUI();
        Build(currentSelection);
    }

    /// <summary>Adds one unit of the type to the queue, which it enters at the back when it is new there.</summary>
    private void Build(int unit)
    {
        resetLabels = true;
        var marker = Marker(unit);
        if (marker.inque && trainingIndexes[unit] < UnitsPerType)
        {
            Counters[unit].Text = $"{++trainingIndexes[unit]}";
            HintLabel.Text = units[unit]["Description"];
        }
        else if (trainingIndexes[unit] >= UnitsPerType)
        {
            HintLabel.Text = "You can train 10 units per type.";
        }
        else if (typesCounter < maxTypes)
        {
            QueButtons[unit].Active = true;
            Counters[unit].Text = $"{++trainingIndexes[unit]}";
            (marker.inque, marker.qindex) = (true, typesCounter);
            QueueSlots[typesCounter].Add(QueButtons[unit]);
            typesCounter++;
            HintLabel.Text = units[unit]["Description"];
            SortQue();
        }
        else
        {
            HintLabel.Text = "You can train 3 unit types at once.";
        }

        UpdateTime();
    }

    /// <summary>
    /// A type whose last unit is done steps out, and those behind it move up a place, so that the back place is free for the
    /// next type that comes.
    /// </summary>
    private void LeaveQueue(int unit)
    {
        var marker = Marker(unit);
        (marker.inque, QueButtons[unit].Active) = (false, false);
        typesCounter--;
        foreach (var behind in QueButtons.Select(button => button.Require<QIndex>()).Where(other => other.inque && other.qindex > marker.qindex))
        {
            behind.qindex--;
            QueueSlots[behind.qindex].Add(QueButtons[behind.objindex]);
        }

        SortQue();
    }

    private void SortQue()
    {
        activeQueList.Clear();
        activeQueList.AddRange(QueButtons.Where(button => button.Require<QIndex>().inque).OrderBy(button => button.Require<QIndex>().qindex));
    }

    private int? FrontType => activeQueList.Count > 0 ? activeQueList[0].Require<QIndex>().objindex : null;

    /// <summary>Works out what is left, in minutes, and what it costs to finish now.</summary>
    public void UpdateTime()
    {
        timeRemaining = Enumerable.Range(0, numberOfUnits).Sum(unit => trainingIndexes[unit] * trainingTimes[unit]);
        currentTrainingTime = FrontType is { } front ? trainingTimes[front] : 0;
        var elapsed = currentSlidVal * currentTrainingTime;
        timeRemaining -= elapsed;
        if (timeRemaining > 0f)
        {
            var left = (int)timeRemaining;
            (hours, minutes, seconds) = (left / 60, left % 60, (int)(60f - elapsed * 60f % 60f));
        }

        minutes = minutes == 60 ? 0 : minutes;
        seconds = seconds == 60 ? 0 : seconds;
        if (hours >= 1)
        {
            TimeLabel.Text = $"{hours} h {minutes} m {seconds} s ";
        }
        else if (minutes >= 1)
        {
            TimeLabel.Text = $"{minutes} m {seconds} s ";
        }
        else if (seconds >= 1)
        {
            TimeLabel.Text = $"{seconds} s ";
        }

        if (timeRemaining >= 0f)
        {
            priceInMana = FinishPrices.First(price => timeRemaining >= price.Minutes).Mana;
        }

        FinishPriceLb.Text = $"{priceInMana}";
    }

    /// <summary>One physics step of the menu: the front unit's bar fills a step at a time.</summary>
    private void ProgressBars(float step)
    {
        if (typesCounter == 0)
        {
            if (resetLabels)
            {
                (TimeLabel.Text, FinishPriceLb.Text) = ("-", "-");
                (progCounter, currentSlidVal, resetLabels) = (0f, 0f, false);
            }

            return;
        }

        progCounter += step / 2f;
        if (progCounter <= progTime)
        {
            return;
        }

        SortQue();
        var front = FrontType!.Value;
        currentTrainingTime = trainingTimes[front];
        var bar = ProgBars[front];
        bar.Fraction = Maths.Saturate(bar.Fraction + step / trainingTimes[front]);
        currentSlidVal = bar.Fraction;
        if (currentSlidVal >= 1f)
        {
            FinishObject(front);
        }

        progCounter = 0f;
        UpdateTime();
    }

    private void FinishObject(int unit)
    {
        _stats.ExistingUnits[unit]++;
        Counters[unit].Text = $"{--trainingIndexes[unit]}";
        ProgBars[unit].Fraction = currentSlidVal = 0f;
        if (trainingIndexes[unit] == 0)
        {
            LeaveQueue(unit);
        }
    }

    private void IncreasePopulation()
    {
        for (var unit = 0; unit < numberOfUnits; unit++)
        {
            _stats.ExistingUnits[unit] += trainingIndexes[unit];
        }
    }

    /// <summary>Empties the menu's queue; the bars start from nothing when their types come back.</summary>
    private void EraseValues()
    {
        for (var unit = 0; unit < numberOfUnits; unit++)
        {
            ProgBars[unit].Fraction = 0f;
            if (trainingIndexes[unit] > 0)
            {
                trainingIndexes[unit] = 0;
                Counters[unit].Text = "0";
                LeaveQueue(unit);
            }
        }

        (timeRemaining, currentSlidVal, currentTimeRemaining, hours, minutes, seconds) = (0f, 0f, 0f, 0, 0, 0);
        queList.Clear();
        HintLabel.Text = IdleHint;
    }
}
