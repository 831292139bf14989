/*
 * Fills the title, earnings, colour game and smuggler sections from the game master's figures.
 * OnPageEnter calls these methods after it has settled the day, set m_bMissionComplete and
 * switched the sections on or off, and they rely on all three.
 */
namespace ClearToBoard.Game;

// Filling the page with the day's figures.
public sealed partial class MissionCompleteMenu
{
    private void ShowTitle(bool bFreePlay)
    {
        Find<Image>("Header").SetSprite(isSuccess || bFreePlay ? eUISprite.HEADER_LIGHTBLUE : eUISprite.HEADER_RED);
        // The first match wins. Days count from 0, so day index 0 is shown as 1. Free play reaches
        // its own title only when it ends without success, because a free-play day that succeeds
        // never completes the mission.
        FindLabel("Header/Title").Text =
            !m_bMissionComplete ? Text("MISSION_COMPLETE_MENU_TITLE_DAY_COMPLETE_FORMAT", m_GM.m_iCurrentDay + 1)
            : isSuccess ? Upper("MISSION_COMPLETE_MENU_TITLE_SUCCESS")
            : bFreePlay ? Upper("MISSION_COMPLETE_MENU_TITLE_FREE_PLAY_DONE")
            : Upper("MISSION_COMPLETE_MENU_TITLE_FAIL");
    }

    private void ShowEarnings()
    {
        var results = Find("Body/Contents/ResultsContainer/Results");
        results.Find<Label>("XP/Container/Text").Text = Upper("MISSION_COMPLETE_MENU_XP_FORMAT", m_GM.m_iEarnedXP);
        results.Find<Label>("Bucks/Container/Text").Text = Upper("MISSION_COMPLETE_MENU_BUCKS_FORMAT", m_GM.m_iEarnedBucks);
        Find("Body/Contents/DayBonusContainer").Active = DayBonus > 0;
        FindLabel("Body/Contents/DayBonusContainer/Bonus Value").Text =
            Text("MISSION_COMPLETE_MENU_BONUS_VALUE_FORMAT", DayBonus);
    }

    private void ShowColorGames()
    {
        foreach (var (i, sColor) in s_asColors.Index())
        {
            m_ColorGameSection.Find<Image>($"Contents/{sColor}/CoinContainerRed/Coin").SetSprite(IngameMenu.ColorGameCoinIcon);
            // The games count from 1: Red is 1, Green 2 and Blue 3. A hidden section sets every
            // flag to false, whatever was completed.
            m_Animator.SetBool($"ColorGame{sColor}", m_ColorGameSection.Active && m_GM.isColorGameCompleted(i + 1));
        }
    }

    private void ShowSmugglers()
    {
        var template = m_SmugglersSection.Find("SmugglerContainer/Smuggler");
        // There is one clone for each smuggler, in list order, so the Zip below pairs each row
        // with its own smuggler.
        var lRows = m_GM.m_lSmugglers.ConvertAll(_ => CloneForVisit(template, template.Parent!));
        AtFullScale(() =>
        {
            foreach (var (row, smuggler) in lRows.Zip(m_GM.m_lSmugglers))
                ShowSmuggler(row, smuggler);
        });
    }

    /// <summary>One who got away keeps both face and loot a secret.</summary>
    private void ShowSmuggler(SceneObject row, Smuggler smuggler)
    {
        var bCaught = smuggler.m_bCaught;
        row.Find<FigureStand>("Passenger Anchor").Show(smuggler, bAnonymous: !bCaught);
        // A caught smuggler without a collectable passes null here; one who got away shows the
        // unknown collectable instead.
        ShowModel(bCaught ? smuggler.m_Collectable?.GetPreFab() : App.m_UnknownCollectable, row.Find("Collectable Anchor"));
        row.Find<Image>("Verdict").SetSprite(bCaught ? eUISprite.COLORGAME_CHECK : eUISprite.SMUGGLERESULTS_X);
    }
}
