/*
 * Tends the queue between bags: Act calls TendHall when neither a new bag nor an item presentation
 * needs attention, and Handle calls it after marking a bag. TendHall taps the barriers first if
 * NeedsOtherBarriers, then tries each ready power-up that IsDue approves. _hasPenned carries state
 * between calls: once a holding pen has started, a later call taps the barriers again when nobody
 * in a hurry is waiting.
 */
using static ClearToBoard.Game.ePassengerQueueGridOrientation;

namespace ClearToBoard.Dev;

// What there is to do beside the bags: the barriers and the power-ups.
public sealed partial class DayBot
{
    private bool _hasPenned;

    private PassengerQueue Queue => Director.m_Queue;

    /// <summary>Everybody stands, and will until the passenger at the belt moves on.</summary>
    private bool IsQueueStill => Queue.m_eState == ePassengerQueueState.IDLE && !Director.m_Conveyor.CanMoveToConveyor();

    public void SwitchBarriers() => game.TapAt(Camera.Main.WorldToScreen(Queue.BarrierBox.Bounds.Center).AsVector2());

    private static bool IsInAHurry(Passenger passenger) =>
        passenger.m_ePerk is ePassengerPerk.FLIGHT_CREW or ePassengerPerk.FIRST_CLASS;

    private bool HasHurriedAt(ePassengerGridSlot slot) =>
        Queue.m_lWaiting.Exists(passenger => IsInAHurry(passenger) && passenger.m_eGridSlot == slot);

    private void TendHall()
    {
        if (NeedsOtherBarriers())
        {
            Spend(AimSeconds);
            // Aiming lets the day run on, so the queue may have moved and the switch may no longer
            // be wanted.
            if (NeedsOtherBarriers())
                SwitchBarriers();
            // Stays set while the box still stands, so a later call tries again.
            _hasPenned &= Queue.m_eGridOrientation == TOP_BOX;
        }

        foreach (var slot in Hud.m_aPowerUps)
        {
            if (slot is { isReady: true, m_ScannerPowerUp.m_eId: var powerUp } && IsDue(powerUp) && TryUse(powerUp))
                _hasPenned |= powerUp == eScannerPowerUp.HOLDING_PEN;
        }
    }

    /// <summary>Either side of the barriers leads to the front in time, if they are switched one step before it.</summary>
    private bool NeedsOtherBarriers() => SwitchesBarriers && Director.isPlaying && Queue.m_eGridOrientation switch
    {
        HORIZONTAL => IsQueueStill && HasHurriedAt(ePassengerGridSlot.R2_LEFT),
        VERTICAL => IsQueueStill && HasHurriedAt(ePassengerGridSlot.R3_CENTER),
        _ => _hasPenned && Queue.m_eState == ePassengerQueueState.IDLE && !Queue.m_lWaiting.Exists(IsInAHurry),
    };

    /// <summary>
    /// With 9 passengers the last case holds from the fifth completed, as 2 * 5 &gt;= 9, or sooner
    /// if isHurryUp.
    /// </summary>
    private bool IsDue(eScannerPowerUp powerUp) => powerUp switch
    {
        eScannerPowerUp.WARNING_LIGHT => false,
        eScannerPowerUp.BATTERY_PACK => Hud.isExplodedViewEnabled() && Charges <= 1,
        eScannerPowerUp.HOLDING_PEN => IsQueueStill && HasHurriedAt(ePassengerGridSlot.R1_RIGHT)
            && !Queue.m_lWaiting.Exists(passenger => passenger.isInPen && IsInAHurry(passenger)),
        _ => Hud.isHurryUp() || 2 * Queue.GetNumCompletedPassengers() >= Director.m_nTotalPassengersInDay,
    };

    private bool TryUse(eScannerPowerUp powerUp)
    {
        var slot = Array.Find(Hud.m_aPowerUps, slot => slot is { isReady: true } && slot.m_ScannerPowerUp.m_eId == powerUp);
        if (!UsesPowerUps || slot == null || game.Obstacle(slot.m_Button.Owner) != null)
            return false;
        Click(slot.m_Button);
        game.Step();
        // Click gives up silently if the button is covered after aiming, so only the slot tells
        // whether the power-up started.
        return slot.m_bRunning;
    }
}
