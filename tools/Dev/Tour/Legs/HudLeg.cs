/*
 * Plays short scripted days in one game and photographs the HUD in them. Run stores the tour and
 * the game in fields, which Start, Shoot and the five sections then share, so no section can run
 * before it. Nearly all the days come from Start, which sets skin, day and power-ups together;
 * Interference alone uses a smuggling day. Some notices come about through play, while others are
 * set directly on the HUD or the game master.
 */
using static ClearToBoard.Game.eScannerPowerUp;

namespace ClearToBoard.Dev;

/// <summary>Every control and notice of the HUD, in several scanner skins.</summary>
public sealed class HudLeg : ITourLeg
{
    private const string Screen = "ScannerScreen/buttons";

    /// <summary>
    /// Both fields are null until Run has filled them.
    /// </summary>
    private Tour _tour = null!;
    private GameDriver _game = null!;

    public string Name => "hud";

    /// <summary>
    /// Looks the page up through the current game at each use, so it needs _game to be set.
    /// </summary>
    private IngameMenu Hud => _game.Page<IngameMenu>();

    public void Run(Tour tour)
    {
        _tour = tour;
        _game = tour.Boot(new GameSetup { Profile = DayStart.KnowAllTips });
        PowerUpsAndViews();
        Searches();
        Notices();
        Interference();
        Endings();
    }

    /// <summary>
    /// Sets the skin before the day starts and the power-ups through beforeStart. Each slot below
    /// BonusSlot is written: with one power-up given, slot 0 gets it and the rest get null, which
    /// clears what an earlier day left there. Power-ups beyond that number are ignored, and a skin
    /// that no scanner has makes First throw.
    /// </summary>
    private void Start(int skin, string day, params eScannerPowerUp[] powerUps)
    {
        _game.Player.m_CurrentScanner = Collection.GetCollectionsOfType(eCollectionType.SCANNER_SKIN)
            .First(each => each.m_iScannerSkinId == skin);
        _game.StartDay(day, beforeStart: () =>
        {
            _game.GameMaster.m_bColorGameCoinRewardEnabled = true;
            for (var slot = 0; slot < IngameMenu.BonusSlot; slot++)
                Hud.EquipPowerUp(slot, slot < powerUps.Length ? ScannerPowerUp.GetPowerUp(powerUps[slot]) : null);
        });
    }

    /// <summary>
    /// Lets the game run first and then takes the picture, so the delays of successive calls add
    /// up.
    /// </summary>
    private void Shoot(string state, float after)
    {
        _game.Run(after);
        _tour.Photograph(state);
    }

    private void PowerUpsAndViews()
    {
        // The upgrade that belongs to TIME_WARP is added before the day that equips it.
        _game.Player.AddCollection(Collection.GetCollectionsOfType(eCollectionType.UPGRADE_BUFF)
            .First(each => each.m_iPowerupId == (int)TIME_WARP));
        Start(0, """{ "iScannerCharges": 2, "fScannerRechargeTime": 25, "aPassengerList": ["V1"] }""", TIME_WARP, TURBO_SCANNER,
            WARNING_LIGHT);
        var bag = _game.WaitForBag();
        _tour.Photograph();
        _game.Tap("Scanner/ScannerButtons/powerupslot1");
        _game.Tap($"{Screen}/right/3DButton");
        Shoot("exploded", 2.5f);
        // The exploded view has to be over before an item in the bag is tapped on the normal
        // screen.
        _game.RunUntil(() => Hud.m_eExplodedViewState == eExplodedViewState.OFF);
        new DayBot(_game).Tap(bag.m_lBagItems.First(item => !item.m_Item.m_bAllowed));
        _game.Tap($"{Screen}/left/CameraButton");
        Shoot("marked", 0.3f);
    }

    private void Searches()
    {
        Start(1, """{ "afPassengerDifficultyWeights": [0, 1, 0, 0], "aPassengerList": ["V1", "V3", "V0", "V2"] }""",
            SUPER_SCANNER, ULTRA_SCANNER, EMP);
        // Suspects every passenger, so the bot needs no reason to search a bag.
        var bot = new DayBot(_game) { Suspects = _ => true };
        foreach (var state in (string[])["caught", "caught-three"])
        {
            // Play stops as soon as an item is presented. The wait at the end of the round lets
            // that presentation go, or the next round would stop at the same one and photograph it
            // twice.
            bot.Play(until: Hud.isItemPresentation);
            Shoot(state, 0.8f);
            _game.RunUntil(() => !Hud.isItemPresentation());
        }

        Start(2, """{ "aPassengerList": ["V0", "V0", "V0"] }""", BONUS_BOOSTER, BATTERY_PACK, HOLDING_PEN, IRRADIATOR);
        _game.WaitForBag();
        // Taps the middle of the bag instead of a chosen item, which starts the search that ends
        // in the bad call.
        _game.TapAt(_game.GameMaster.m_Scanner.GetBagScreenPos());
        _game.RunUntil(() => Hud.m_eTalkBubbleState == eTalkBubbleState.SEARCH);
        Shoot("searching", 2);
        _game.RunUntil(Hud.isItemPresentation);
        Shoot("bad-call", 1.3f);
    }

    private void Notices()
    {
        Start(3, """{ "aPassengerList": ["V0", "V0", "V0", "V0", "SV"], "aProhibitedItemIds": [34] }""", BONUS_BOOSTER);
        _game.RunUntil(() => Hud.m_bCollectableNotificationOn);
        _game.Tap("Scanner/ScannerButtons/powerupslot1");
        // Reports the same colour as often as a win needs, without playing the matches, so the
        // loop follows a change of MatchesToWin.
        for (var match = 0; match < IngameMenu.MatchesToWin; match++)
            Hud.SetCurrentColorMatchColor(1);
        Shoot("color-won", 1.2f);
        _game.Run(2.5f);
        Hud.SetCurrentColorMatchColor(2);
        Hud.SetCurrentColorMatchColor(2);
        _game.GameMaster.FirstClassFastTrack(true);
        Hud.SetFlightCrewFastTrack(false, 5);
        Shoot("fast-tracks", 0.9f);
        // The counterpart of the wait at the start of the day: the notification went on there, and
        // the bot now plays until it is off again.
        new DayBot(_game).Play(until: () => !Hud.m_bCollectableNotificationOn);
        Shoot("smuggler-caught", 0.6f);
        Hud.SetScannerMessage(eScannerMessageMode.AIRMARSHAL_OK, []);
        Shoot("air-marshal", 0.8f);
    }

    private void Interference()
    {
        _game.StartSmugglingDay(smugglerPowerUp: 1);
        _game.WaitFor(eMenuPages.SMUGGLER_POWERUP_WARNING);
        // Hides the warning through its page without tapping a button, which brings back the HUD
        // with the smuggler's power-up at work.
        _game.Page<SmugglerPowerupWarningMenu>().Hide();
        _tour.Visit(eMenuPages.INGAME_MENU, "interference");
    }

    /// <summary>
    /// Two days that end differently. The first runs into a security breach and on to the pause
    /// that follows it; the second sees the aircraft leave and the next one become ready, and then
    /// runs out of time.
    /// </summary>
    private void Endings()
    {
        Start(5, """{ "aAircrafts": [1, 4], "nSecurityStars": 1, "aPassengerList": ["V0", "V2"] }""");
        _game.RunUntil(() => _game.GameMaster.m_bSecurityBreach, 60);
        Shoot("breach", 0.8f);
        _game.RunUntil(() => _game.GameMaster.m_bPause);
        Shoot("lockdown", 1.2f);

        Start(8, """{ "aAircrafts": [1, 4], "fPassengerTime": 30, "aPassengerList": ["V0", "V0", "V0", "V0", "V0"] }""");
        _game.RunUntil(() => Hud.m_eAircraftState == eAirCraftState.OUT, 60);
        Shoot("on-time", 1.2f);
        _game.RunUntil(Hud.isAirCraftReady);
        // Cuts the flight time to 1 instead of waiting. The pictures come after 0.1 and after 0.1
        // + 2.2 = 2.3 of running time, so one falls before the end and one after it.
        _game.GameMaster.m_fFlightTime = 1;
        Shoot("hurry", 0.1f);
        Shoot("times-up", 2.2f);
    }
}
