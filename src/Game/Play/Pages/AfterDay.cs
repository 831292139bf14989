namespace ClearToBoard.Game;

/// <summary>The ways on from a finished day, which the results page and the courtroom share.</summary>
internal static class AfterDay
{
    private static GameMaster m_GM => App.s_Instance.m_GM;

    public static void GoToNextDay(Button triggerButton)
    {
        m_GM.NextDay();
        var day = m_GM.GetCurrentMissionDay();
        var sMessage = Str.Format("MISSION_COMPLETE_MENU_NEXT_DAY_FORMAT", m_GM.m_iCurrentDay + 1);
        if (!day.m_bXRayShopEnabled)
            Wipe.GoTo(eWipeDestination.NEXT_DAY, sMessage);
        else if (m_GM.m_Mission.m_bFreePlay)
            Wipe.GoTo(eWipeDestination.XRAY_SHOP, sMessage, day.m_iBucksAward);
        else
            MenuManager.GetInstance().PushPage(eMenuPages.XRAY_SHOP, triggerButton);
    }

    /// <summary>Goes to recruiting or back to the map.</summary>
    /// <returns>False for a newcomer, who has no map yet.</returns>
    public static bool TryLeaveMission(Button triggerButton)
    {
        if (m_GM.AnyNewSmugglers())
            MenuManager.GetInstance().PushPage(eMenuPages.SMUGGLER_RECRUIT, triggerButton);
        else if (App.s_Instance.m_Player.GetNumAvailableAirports() > 1)
            Wipe.GoTo(eWipeDestination.MAP_INTERSTITIAL);
        else
            return false;
        return true;
    }
}
