/*
 * Declares the states of the exploded view and the kinds of scanner message, along with IngameMenu
 * members that the rest of the game can call. Apart from isAirCraftDone, the methods have empty
 * bodies or give a fixed answer, so calling them changes no state and their arguments have no
 * effect.
 */
namespace ClearToBoard.Game;

public enum eExplodedViewState { OFF, MOVE_IN, PRESENT, MOVE_OUT }

public enum eScannerMessageMode { AIRMARSHAL_OK, AIRMARSHAL_FAILED, PROHIBITED_ITEM, MISSING_ITEM }

public sealed partial class IngameMenu
{
    public List<ScannerPowerUp> m_lColorGamePowerUps = [];
    /// <summary>
    /// Starts as OFF, the enum's zero value; putting another name first in the enum would change
    /// that.
    /// </summary>
    public eExplodedViewState m_eExplodedViewState;
    public float m_fExplodedViewTimer;
    public bool m_bInterference;
    public bool m_bCollectableNotificationOn;

    public void Pause() { }
    public void SetNewItemNotification(bool bOnOff) { }
    public bool isAirCraftReady() => true;
    /// <summary>
    /// Looks at the queue alone: false with 0 completed passengers, true from the first one on,
    /// whatever the aircraft's state.
    /// </summary>
    public bool isAirCraftDone() => GameMaster.GetInstance().m_Queue.GetNumCompletedPassengers() > 0;
    public void AirCraftTakeOff(bool bIsLastAirCraft) { }
    public void ClearGameOverCondition() { }
    public void SetOutOfTimeCondition() { }
    public void SetTotalSecurityBreachCondition() { }
    public void EmitShieldBreak() { }
    public void SetFlightCrewFastTrack(bool bSuccess, int iSeconds) { }
    public void SetFirstClassFastTrack(bool bSuccess, int iScore) { }
    public void SetSuperScannerStreakBonus(int iBonus) { }
    public void SetSmuggleNotification(int iState) { }
    public void SetCurrentColorMatchColor(int iColor) { }
    public void SetTimerPause(bool bOnOff) { }
    public void SetHurryUp(bool bHurryUp) { }
    public bool isHurryUp() => false;
    public bool isItemPresentation() => false;
    public void OpenTalkBubble(eTalkBubblePresentationMode eMode, Bag bag) { }
    public void TalkBubblePresent(List<BagItem> lItems) { }
    public void CloseTalkBubble() { }
    public void SetScannerMessage(eScannerMessageMode eMode, IReadOnlyList<Item> aItems) { }
    public void SetSuspected() { }
    public void ClearSuspected() { }
    /// <summary>
    /// The view is 1 on each call, in line with isToggleViewEnabled, which answers false.
    /// </summary>
    public int GetActiveViewId() => 1;
    public bool isToggleViewEnabled() => false;
    public bool isExplodedViewEnabled() => false;
    public bool TouchScannerButtons(Vector2 vScreenPos) => false;
    public bool isPowerUpEquiped(eScannerPowerUp ePowerUp) => false;

    /// <returns>Whether a light was there to start.</returns>
    public bool StartWarningLight() => false;
    /// <summary>
    /// Can be called whether or not StartWarningLight came before it.
    /// </summary>
    public void StopWarningLight() { }
}
