/*
 * Holds the look and timing of the tips in one static dictionary keyed by tip, which the rest of
 * the menu reads through Current and Show. An entry is a plain Tutorial or comes from one of three
 * small factories: for tips that zoom in late, tips that point at something to click, and rank-up
 * tips. Whatever an entry leaves out falls back on the defaults of Tutorial: a full card, an
 * orange header, no sound, no particles and no cool-down. The words are not kept here, since the
 * page builds their text keys from the number of the tip.
 */
using static ClearToBoard.Game.eTutorials;
using static ClearToBoard.Game.eUISprite;

namespace ClearToBoard.Game;

public sealed partial class TutorialsMenu
{
    /// <summary>
    /// These colours must stay above the table. Static fields are initialised from top to bottom,
    /// so a table placed higher would copy colours that are not yet set.
    /// </summary>
    private static readonly Color Blue = Color.Hex(0x4d4da1);
    private static readonly Color Red = Color.Hex(0xd23f2f);
    private static readonly Color DarkRed = Color.Hex(0xbc0000);

    /// <summary>
    /// Both readers use the indexer, so showing a tip that has no entry throws instead of falling
    /// back on a default look. The initializer also assigns through the indexer, so a key written
    /// twice raises no error and the later entry wins. Several tips share a picture such as
    /// TUTORIAL00 and differ only by emblem, so changing a shared sprite changes them all.
    /// </summary>
    private static readonly Dictionary<eTutorials, Tutorial> s_aTutorials = new()
    {
        [WELCOME] = Delayed(TUTORIAL20, Blue) with { m_eHeaderBG = HEADER_LIGHTBLUE },
        [FIND_PROHIBITED_ITEMS] = new(TUTORIAL01, Red),
        [FIND_PROHIBITED_ITEMS_DONE] = new(TUTORIAL02, Blue, "tip_caught") { m_eHeaderBG = HEADER_LIGHTBLUE },
        [SECURITY_BREACH] = new(TUTORIAL03, DarkRed) { m_eHeaderBG = HEADER_RED },
        [ACCURACY] = new(TUTORIAL04, Blue),
        [BAD_CALL] = new(TUTORIAL09, DarkRed, "tip_harmless") { m_eHeaderBG = HEADER_RED },
        [REWIND] = new(TUTORIAL05, Blue) { m_bSkipCoolDown = false },
        [FLIGHT_TIMER] = new(TUTORIAL07, Blue) { m_bSkipCoolDown = false },
        [FIRST_CLASS_PASSENGER] = new(TUTORIAL08, Blue),
        [FIRST_CLASS_PASSENGER_DONE] = new(TUTORIAL02, Blue, "fasttrack_firstclass") { m_eHeaderBG = HEADER_LIGHTBLUE },
        [FIRST_CLASS_PASSENGER_FAIL] = new(TUTORIAL09, DarkRed, "fasttrack_firstclass") { m_eHeaderBG = HEADER_RED },
        [LOG_BOOK] = new(TUTORIAL12, Blue),
        [SUPER_SCANNER_STREAK] = new(TUTORIAL13, Blue),
        [AIR_MARSHAL] = new(TUTORIAL14, DarkRed),
        [FLIGHT_CREW] = new(TUTORIAL15, DarkRed),
        [SWIPE_OUT] = new(TUTORIAL06, DarkRed) { m_bSkipCoolDown = false },
        [SWIPE_OUT_DONE] = new(TUTORIAL02, DarkRed, "tip_quick"),
        [BARRIERS] = new(TUTORIAL17, Blue) { m_bSkipCoolDown = false },
        [BARRIERS_DONE] = new(TUTORIAL02, Blue, "tip_barrier"),
        [RATINGS] = Delayed(TUTORIAL00, Red, "tip_rating"),
        [EXPLODED_VIEW] = Pointing(TUTORIAL18),
        [TOGGLE_VIEW] = new(TUTORIAL16, Red),
        [XRAY_SHOP_INTRO] = Delayed(TUTORIAL00, Red, "tip_powerups"),
        [COLLECTABLES_MENU_INTRO] = Delayed(TUTORIAL11, Red, "icon_album"),
        [FREE_PLAY_UNLOCK_AIRPORT_COMPLETE] = Delayed(TUTORIAL19, Red, "icon_finishedairport"),
        [SMUGGLERS_INTRO] = new(TUTORIAL11, Red, "icon_pvp"),
        [FREE_PLAY_UNLOCK_RANK] = new(TUTORIAL19, Red, "xp_icon_00"),
        [RATING_LOSS] = new(TUTORIAL09, Red, "tip_brokenshield") { m_bSkipCoolDown = false },
        [BLUE_AIRPORT] = Delayed(TUTORIAL00, Red, "smugglingreport_airport_blue"),
        [RED_AIRPORT] = Delayed(TUTORIAL00, Red, "smugglingreport_airport_red"),
        [SUPERSCANNER_TIP] = Pointing(D_TUTORIAL_SUPERSCANNER),
        [TURBOSCANNER_TIP] = Pointing(D_TUTORIAL_TURBOSCANNER),
        [TIMEWARP_TIP] = new(TUTORIAL00, Red, "powerup_icon_00"),
        [BONUSBOOSTER_TIP] = new(TUTORIAL00, Red, "powerup_icon_05"),
        [BATTERYPACK_TIP] = new(TUTORIAL00, Red, "powerup_icon_06"),
        [HOLDINGPEN_TIP] = new(TUTORIAL00, Red, "powerup_icon_07"),
        [EMP_TIP] = new(TUTORIAL00, Red, "powerup_icon_08"),
        [IRRADIATOR_TIP] = new(TUTORIAL00, Red, "powerup_icon_09"),
        [ULTRASCANNER_TIP] = new(TUTORIAL00, Red, "powerup_icon_04"),
        [WARNINGLIGHT_TIP] = new(TUTORIAL00, Red, "powerup_icon_02"),
        [SMUGGLING_MISSION_TIP] = Delayed(TUTORIAL21, Red, "tip_gem"),
        [MAP_TIP] = Delayed(TUTORIAL20, Red),
        [COLLECTABLE_PROMPT] = Delayed(TUTORIAL00, Red, "icon_album"),
        [ACTIVE_SMUGGLERS] = Delayed(TUTORIAL21, Red, "icon_airplane"),
        [SMUGGLER_RECIEVED] = Delayed(TUTORIAL21, Red, "notification_badge"),
        [BAG_PACKING] = Delayed(TUTORIAL23, Red, "tip_packing"),
        [ITEM_LOG_EXPLAIN] = Delayed(TUTORIAL00, Red, "icon_itemlog"),
        [FACEBOOK_TIP] = Delayed(TUTORIAL00, Red, "avatarpacks") with { m_eHeaderBG = HEADER_LIGHTBLUE },
        [LOCKED_ITEM_TIP] = Delayed(TUTORIAL19, Red, "pvp_questionmark"),
        [ROOKIE_RANKUP] = RankUp("tip_rank_1"),
        [PRO_RANKUP] = RankUp("tip_rank_2"),
        [EXPERT_RANKUP] = RankUp("tip_rank_3"),
        [ELITE_RANKUP] = RankUp("tip_rank_4"),
        [AIRPORT_UNLOCKED] = Delayed(TUTORIAL23, Red, "icon_airplane_new") with { m_eHeaderBG = HEADER_LIGHTBLUE },
        [COLOR_GAME] = new(TUTORIAL24, Red) { m_eHeaderBG = HEADER_LIGHTBLUE },
        [IMPOSSIBLE_PASSENGERS] = new(TUTORIAL25, Red) { m_eHeaderBG = HEADER_LIGHTBLUE },
        [SMUGGLING_RESULTS] = Delayed(TUTORIAL00, Red, "smuggleresults_vs"),
        [REQUIRED_POWERUP] = Delayed(TUTORIAL00, Red, "tip_powerups"),
        [INCOMING_SMUGGLER] = Delayed(TUTORIAL21, Red, "smugglingreport_airport_purple") with { m_eHeaderBG = HEADER_PURPLE },
        [NEW_COIN_REWARD] = Delayed(TUTORIAL00, Red, "icon_03coins"),
        [TAP_COLLECTABLE] = Pointing(D_TUTORIAL_COLLECTABLE),
        [TAP_BAG_NO_BOOK] = Pointing(D_TUTORIAL_NOBOOK),
    };

    /// <summary>
    /// OnPageEnter turns the flag into a zoom delay of 0.75 seconds. The result is a finished
    /// record, so an entry that needs another header changes it using "with", which makes a copy.
    /// </summary>
    private static Tutorial Delayed(eUISprite eSprite, Color color, string? sEmblem = null) =>
        new(eSprite, color, sEmblem) { m_bDelayedZoomIn = true };

    /// <summary>
    /// TOP makes OnPageEnter fill the info box and place the finger, with no dimming. Red only
    /// satisfies the constructor, as the info box does not draw the header colour. A tip added this
    /// way also needs a case in FindTarget, or its finger stays hidden.
    /// </summary>
    private static Tutorial Pointing(eUISprite eSprite) => new(eSprite, Red) { m_eType = eTutorialType.TOP };

    /// <summary>
    /// The rank-up tips differ only in their emblem. OnPageReady plays the sound and lights the
    /// star burst, and Message puts the player's grade into the text.
    /// </summary>
    private static Tutorial RankUp(string sEmblem) => Delayed(TUTORIAL02, Red, sEmblem) with
    {
        m_eHeaderBG = HEADER_LIGHTBLUE,
        m_eSound = eSounds.RANKUP,
        m_eParticles = eTutorialParticleEffects.STAR_BURST,
    };
}
