namespace ClearToBoard.Game;

// What a mission's outcome changes in the profile. The other player learns of it through the next save that is sent.
public sealed partial class SmugglingResultsMenu
{
    private static void Settle(SmugglingMission mission)
    {
        if (Player.isSmugglingMissionReported(mission.m_iMissionId))
            return;
        if (mission.m_bIncoming)
            SettleDay(mission);
        else
            SettleOwnSmuggler(mission);

        if (mission.isWin)
            Player.AddCollectable(Collectable.GetCollectable(mission.m_iCollectableId));
        if (Player.m_CurrentSmuggler == null)
            Player.MakeFirstAvailableSmugglerCurrent();
        App.SmugglingMissionReported(mission);
        Player.Save();
    }

    private static void SettleDay(SmugglingMission mission)
    {
        var director = GameMaster.GetInstance();
        Analytics.GetInstance().EndDay(director.m_eGameOverCondition);
        director.AddEarnings();
        Page<IngameMenu>().RefundUnusedPowerUps();
        // A catch is on record by now, and the first result stands: any other end of the day lets the smuggler through.
        Player.SmugglingMissionCompleted(mission, bSuccess: true);
    }

    private static void SettleOwnSmuggler(SmugglingMission mission)
    {
        var smuggler = mission.m_Smuggler;
        smuggler.SetMission(null);
        if (!mission.WasCaught)
        {
            smuggler.SmugglingSuccessful();
        }
        else if (!mission.m_bEscape)
        {
            Player.RemoveSmuggler(smuggler);
            if (Player.m_CurrentSmuggler == smuggler)
                Player.m_CurrentSmuggler = null;
        }
    }
}
