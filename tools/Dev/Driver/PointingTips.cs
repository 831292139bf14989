namespace ClearToBoard.Dev;

/// <summary>The tips that a day brings up with a finger, and a day for each whose first bag does so.</summary>
public static class PointingTips
{
    public static readonly IReadOnlyDictionary<eTutorials, string> Days = new Dictionary<eTutorials, string>
    {
        [eTutorials.EXPLODED_VIEW] = """{ "iScannerCharges": 2, "aPassengerList": ["1H"] }""",
        [eTutorials.SUPERSCANNER_TIP] = """{ "aPassengerList": ["1"] }""",
        [eTutorials.TAP_COLLECTABLE] = """{ "aPassengerList": ["S"] }""",
        [eTutorials.TAP_BAG_NO_BOOK] =
            """{ "iItemRule": 1, "aAllowedItemIds": [34], "fItemRulePassengerProbability": 0, "aPassengerList": ["0"] }""",
    };

    /// <summary>Plays until the tip is up, as someone who has read all the others.</summary>
    public static void ReachPointingTip(this GameDriver game, eTutorials tip)
    {
        foreach (var other in Enum.GetValues<eTutorials>().Except([tip, eTutorials.NUM_TUTORIALS]))
            game.Player.SetTutorialShown(other);
        var superScanner = ScannerPowerUp.GetPowerUp(eScannerPowerUp.SUPER_SCANNER);
        game.StartDay(Days[tip], beforeStart: () => game.Page<IngameMenu>().EquipPowerUp(0, superScanner));
        game.WaitFor(eMenuPages.TUTORIALS_MENU);
    }
}
