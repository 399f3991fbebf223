using Stonecrown.Engine.Core;
using Stonecrown.Engine.Mathematics;
using Stonecrown.Game.Battle.Match.Cpu;
using Stonecrown.Game.Battle.Match.Player;
using Stonecrown.Game.Battle.Units.Catalogues;

namespace Stonecrown.Game.Battle.Match;

// The CPU opponent. On a whole second it may pick a card, which then waits until the CPU's allowance covers it.
public sealed partial class PVPGameManager
{
    private const int SecondsPerEmote = 20;
    private const int CpuEmotes = 3;
    private const float SilentOpeningSeconds = 10f;

    public CpuSettings CpuSettings { get; set; } = new();

    public float m_CPUPlacementAllowanceBar { get; set; }

    /// <summary>A chosen card is waiting.</summary>
    public bool m_bPlaceCPUUnit { get; private set; }

    public int m_CPUUnitTypeIdx { get; private set; }

    /// <summary>Since the phase began.</summary>
    public int m_NumCPUUnitsPlaced { get; private set; }

    /// <summary>What the clock showed then. It is 0 until the fight's first card, so only chance can bring that one on.</summary>
    public float m_CPULastPlacementTime { get; private set; }

    private PlayerController Cpu => m_Players[1]!;

    private int SecondsSinceCpuPlaced => (int)(m_CPULastPlacementTime - m_BattleDurationTimer);

    public void UpdateCPUUnitPlacement(bool bInitialPlacement, float fUpdateTime)
    {
        var wasWaiting = m_bPlaceCPUUnit;
        if (wasWaiting && m_CPUPlacementAllowanceBar >= CpuCostOf(m_CPUUnitTypeIdx))
        {
            // A card that finds no place is lost.
            m_bPlaceCPUUnit = false;
            if (!AttemptToPlaceCPUUnit(m_CPUUnitTypeIdx))
            {
                Log.Warning("Failed to deploy CPU unit: " + KindOf(m_CPUUnitTypeIdx));
                return;
            }
        }

        FillCpuAllowance(bInitialPlacement ? 0f : fUpdateTime);
        if (!wasWaiting && (bInitialPlacement ? DecidesToOpen(fUpdateTime) : DecidesToPlay(fUpdateTime)))
        {
            m_CPUUnitTypeIdx = TakeCpuCard();
            m_bPlaceCPUUnit = m_CPUUnitTypeIdx != NoCard;
            _cpuLastError = m_bPlaceCPUUnit ? "Waiting to place unit: " + KindOf(m_CPUUnitTypeIdx) : "No battle unit available";
        }
    }

    private static eBattleUnit KindOf(int card) => BattleUnitInfo.ValidUnitTypes[card];

    private static int CpuLevelOf(int card) => HandOff.m_CPUCurBattleUnitUpgradeLevel[card];

    private void ReadCpuSettings()
    {
        CpuSettings = CpuSettings.ForLevel(HandOff.m_CPUCurrentDragonLevel);
        m_CPUPlacementAllowanceBar = CpuSettings.StartingAllowance;
    }

    private int CpuCostOf(int card) =>
        ReturnTotemPlacementAmount(KindOf(card), BattleUnitDataManager.Rows[card].PlacementAllowance[CpuLevelOf(card)], localPlayer: false);

    private void FillCpuAllowance(float seconds)
    {
        var speed = m_BattleDurationTimer < CpuSettings.FastActivationTime ? CpuSettings.FastReplenishmentSpeed : CpuSettings.ReplenishmentSpeed;
        m_CPUPlacementAllowanceBar = Maths.Clamp(m_CPUPlacementAllowanceBar + speed * seconds, 0f, CpuSettings.AllowanceSize);
    }

    /// <summary>It stops once it has placed more than its maximum, so the opening may be one card larger than that.</summary>
    private bool DecidesToOpen(float seconds) =>
        PassesWholeSecond(m_UnitPlacementTimer, m_UnitPlacementTimer - seconds)
        && Chance.Between(0, CpuSettings.InitialPlacementFrequency - 1) == 0
        && m_NumCPUUnitsPlaced <= CpuSettings.InitialPlacementMax
        && m_UnitPlacementTimer <= CpuSettings.InitialPlacementStartTime;

    private bool DecidesToPlay(float seconds)
    {
        if (m_OnBoardingWin || !PassesWholeSecond(m_BattleDurationTimer, m_BattleDurationTimer - seconds))
        {
            return false;
        }

        var plays = Chance.Between(0, CpuSettings.PlacementFrequency) == 0 || SecondsSinceCpuPlaced >= CpuSettings.PlacementFrequency;
        if (Chance.Between(0, SecondsPerEmote) == 0 && bIsArenaBattle && GetGameInProgressDuration() > SilentOpeningSeconds)
        {
            SendMessage(m_Player1ID, Chance.Between(0, CpuEmotes), false);
        }

        return plays;
    }
}
