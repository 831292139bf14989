/*
 * Turns a finished day into one JSON record, from the counters and bags this class has gathered
 * and the current state of the game, player and settings. EndDay calls DayRecord, which passes
 * each bag to BagRecord, each item in it to ItemRecord and each pose of an item to BodyPose.
 * Values are read at the moment of the call, so the record must be made before StartDay clears the
 * bags and counters. ClearRecordedDays finds a record again by sMissionId and sCompletionTime, so
 * those two keys must stay the same in both places.
 */
namespace ClearToBoard.Game;

// The record of a played day, in the form that the server reads.
public sealed partial class Analytics
{
    /// <summary>
    /// Difficulties 0 to 3 are written; a list under another key is left out.
    /// </summary>
    private const int ItemDifficulties = 4;

    /// <summary>
    /// The cast cuts off the fraction instead of rounding: 1.2349 s gives 1234.
    /// </summary>
    private static int Milliseconds(float fSeconds) => (int)(fSeconds * 1000);

    /// <summary>
    /// The position in the outer array stands for the difficulty, so one without items still gets
    /// an empty array. Items under 0 and 2 alone give [[…],[],[…],[]].
    /// </summary>
    private static Json IdsByDifficulty(Dictionary<int, List<Item>> items) => Json.Array(
        Enumerable.Range(0, ItemDifficulties),
        iDifficulty => Json.Array(items.GetValueOrDefault(iDifficulty) ?? [], item => item.m_iId));

    /// <summary>
    /// Difficulty and passenger id come from the bag's owner, which must therefore be set. A view
    /// with id 3 at 1.5 s is written "3:1500".
    /// </summary>
    private static Json BagRecord(Bag bag) => new()
    {
        ["iType"] = (int)bag.m_eBagType,
        ["iTime"] = Milliseconds(bag.m_fTimeInScanner),
        ["iDifficulty"] = bag.m_Owner.m_iDifficulty,
        ["iPassengerId"] = bag.m_Owner.m_iId,
        ["bSuspected"] = bag.m_bSuspected,
        ["bCollectableNotification"] = bag.m_bCollectableNotificationOn,
        ["bfActiveUpgrades"] = (uint)bag.m_bfActiveUpgrades,
        ["aViews"] = Json.Array(bag.m_lViews, view => $"{view.m_iViewId}:{Milliseconds(view.m_fTimeStamp)}"),
        ["aItems"] = Json.Array(bag.m_lBagItems, ItemRecord),
    };

    /// <summary>
    /// For "c" the collectable test comes first, so a collectable is 2 whatever its allowed flag
    /// says. Zip pairs positions and rotations by index and stops at the end of the shorter list.
    /// </summary>
    private static Json ItemRecord(BagItem item) => new()
    {
        ["i"] = item.m_Item.m_iId,
        ["c"] = item.m_Item is Collectable ? 2 : item.m_Item.m_bAllowed ? 1 : 0,
        ["t"] = Milliseconds(item.m_fTapTime),
        ["v"] = item.m_iTapViewId,
        ["rb"] = Json.Array(item.m_avPos.Zip(item.m_aRot, BodyPose)),
    };

    /// <summary>
    /// Position first, then the quaternion: (1, 0.5, 0) without rotation becomes
    /// "100:50:0:0:0:0:100".
    /// </summary>
    private static Json BodyPose(Vector3 p, Quaternion q) =>
        string.Join(':', new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W }.Select(Hundredths));

    /// <summary>A value that rounds to nothing is written 0, whatever side of it it lay.</summary>
    private static string Hundredths(float fValue)
    {
        var fScaled = fValue * 100;
        // Without the test, -0.003 would be scaled to -0.3 and written "-0".
        return (MathF.Abs(fScaled) < 0.5f ? 0 : fScaled).ToString("N0");
    }

    private Json DayRecord(eGameOverCondition eCondition)
    {
        var gm = GameMaster.GetInstance();
        var player = App.s_Instance.m_Player;
        var record = new Json
        {
            ["sMissionId"] = gm.m_Mission.m_sId,
            ["iDay"] = gm.m_iCurrentDay,
            ["iStatus"] = (int)eCondition,
            ["iAirportId"] = gm.m_Airport.m_iId,
            ["sCompletionTime"] = App.TimeStamp(Clock.Now),
            ["nAirCrafts"] = m_nAirCrafts,
            ["nSecurityBreaches"] = m_nSecurityBreaches,
            ["nTotalSecurityBreaches"] = gm.m_nTotalSecurityBreaches,
            ["nTimeOuts"] = gm.m_nTimeOuts,
            ["nSecondChance"] = gm.m_nSecondChance,
            ["nFlightCrew"] = m_nFlightCrew,
            ["nFlightCrewDelayed"] = m_nFlightCrewDelayed,
            ["nFirstClass"] = m_nFirstClass,
            ["nFirstClassDelayed"] = m_nFirstClassDelayed,
            ["iScore"] = gm.m_iScore,
            ["fGameTime"] = gm.m_fGameTime,
            ["iFPS"] = gm.GetFrameRate(),
            ["iRating"] = gm.m_iRating,
            ["bfColorGamesCompleted"] = gm.m_bfColorGamesCompleted,
            ["bMusic"] = Settings.s_bMusic,
            ["bSound"] = Settings.s_bSound,
            ["mission"] = gm.GetCurrentMissionDay().ToJSON(),
            ["iXp"] = player.m_iXP,
            ["iBucks"] = player.m_iBucks,
            ["iCoins"] = player.m_iCoins,
            ["aBoughtPowerUps"] = Json.Array(m_aBoughtPowerUps, powerUp => powerUp == null ? "" : (int)powerUp.m_eId),
        };
        // The pattern rejects both a null and an empty list, so the key is present only when there
        // are prizes.
        if (MenuManager.Page<IngameMenu>().m_lColorGamePowerUps is { Count: > 0 } lPrizes)
            record["aColorGamePowerUps"] = Json.Array(lPrizes, powerUp => (int)powerUp.m_eId);
        record["aAllowedItems"] = IdsByDifficulty(gm.m_AllowedItems);
        record["aProhibitedItems"] = IdsByDifficulty(gm.m_ProhibitedItems);
        record["aBags"] = Json.Array(m_lBags, BagRecord);
        return record;
    }
}
