using static ClearToBoard.Game.eTalkBubblePresentationMode;

namespace ClearToBoard.Game;

/// <summary>What the agent's talk bubble says about a searched bag.</summary>
public enum eTalkBubblePresentationMode
{
    COLLECTABLE_FOUND,
    PROHIBITED_ITEM_FOUND,
    PROHIBITED_ITEM_NOT_FOUND,
    REQUIRED_ITEM_MISSING,
    REQUIRED_ITEM_FOUND,
    PROHIBITED_COMBO_FOUND,
    PROHIBITED_COMBO_INCOMPLETE,
}

public sealed partial class Bag
{
    /// <summary>It will be searched.</summary>
    public bool m_bSuspected;

    /// <summary>The player has pointed at exactly what is wrong with it.</summary>
    public bool m_bPerfectMark;

    public bool m_bCollectableMarked;

    /// <summary>The last touch hit the bag, or marked it.</summary>
    public bool m_bTouchInside;

    public eTalkBubblePresentationMode m_ePresentationMode;

    /// <summary>A touch marks the bag and every item on its ray. In the exploded view it can only mark items.</summary>
    /// <param name="ForceTouchItem">Is marked wherever the ray goes.</param>
    /// <returns>True when it was this touch that made the bag suspected.</returns>
    public bool CheckTouch(Ray ray, float fReach, float fTimeStamp, BagItem? ForceTouchItem)
    {
        var bExploded = Hud.m_eExplodedViewState != eExplodedViewState.OFF;
        m_bTouchInside = !bExploded && (ForceTouchItem != null || m_ScannerBagBoxCollider.Raycast(ray, fReach));
        if (!bExploded && !m_bTouchInside)
            return false;

        foreach (var item in m_lBagItems)
        {
            if (item == ForceTouchItem || item.isHitBy(ray, fReach))
                item.SetMark(fTimeStamp);
        }

        var lMarked = m_lBagItems.FindAll(item => item.m_bMarked);
        m_bCollectableMarked = lMarked.Exists(item => item.m_Item is Collectable);
        var lMarkedProhibited = lMarked.FindAll(item => !item.m_Item.m_bAllowed);
        if (m_bCollectableMarked)
            App.PlaySoundFx(eSounds.MARK_RARE);
        if (lMarkedProhibited.Count > 0)
            App.PlaySoundFx(eSounds.MARK_ITEM);
        m_bPerfectMark |= m_bCollectableMarked || isExact(lMarkedProhibited);

        var bNewlySuspected = !m_bSuspected && (m_bTouchInside || lMarked.Count > 0);
        m_bSuspected |= bNewlySuspected;
        m_bTouchInside |= bNewlySuspected;
        return bNewlySuspected;
    }

    /// <summary>The machine's own mark, which is always exact.</summary>
    public void SetIsSuspected() => m_bSuspected = m_bPerfectMark = true;

    public void ClearSuspected()
    {
        m_bSuspected = m_bPerfectMark = m_bCollectableMarked = false;
        m_lBagItems.ForEach(item => item.ClearMark());
    }

    private bool isExact(List<BagItem> lMarkedProhibited)
    {
        var nMarked = lMarkedProhibited.Count;
        if (m_Owner.m_bAirMarshal)
            return false;
        if (nMarked > 0 && nMarked == m_nIllegalItems)
            return true;
        // Under the combination rule the parts of the combination may be left alone, but not be marked by halves.
        return isCombinationDay
            && nMarked == m_nProhibitedItemsNotInCombo
            && !lMarkedProhibited.Exists(item => m_MissionDay.isSpecialItem(item.m_Item));
    }

    private eTalkBubblePresentationMode CalcPresentationMode() => m_MissionDay.m_iItemRule switch
    {
        _ when m_bCollectableMarked => COLLECTABLE_FOUND,
        MissionDay.ProhibitedCombinationRule when m_bHaveAllProhibitedItems => PROHIBITED_COMBO_FOUND,
        _ when isDangerous => PROHIBITED_ITEM_FOUND,
        MissionDay.ProhibitedCombinationRule => PROHIBITED_COMBO_INCOMPLETE,
        MissionDay.RequiredItemsRule => m_bHaveAllRequiredItems ? REQUIRED_ITEM_FOUND : REQUIRED_ITEM_MISSING,
        _ => PROHIBITED_ITEM_NOT_FOUND,
    };
}
