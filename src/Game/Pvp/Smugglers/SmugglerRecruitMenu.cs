/*
 * Works through a queue of caught smugglers, whom the player recruits or releases one at a time.
 * SetupSelection fills the queue and must have found someone before the page is pushed, because
 * entry shows its head. Each answer ends in NextDone, which shows the next smuggler or, after the
 * last, moves on to the new smuggler's page or the map. With a full team, recruiting opens the
 * line-up instead, and the same smuggler is still on offer afterwards.
 */
namespace ClearToBoard.Game;

/// <summary>Offers the smugglers who were caught during the day, one after the other.</summary>
public sealed class SmugglerRecruitMenu : MenuPage
{
    private readonly Queue<Smuggler> m_lSmugglers = [];
    private Button m_RecruitButton = null!;

    /// <summary>The last one who was recruited.</summary>
    private Smuggler? m_FreeMissionSmuggler;

    private static int FreePlaces => Math.Max(0, Player.MAX_SMUGGLERS - Player.m_lSmugglers.Count);

    public override void Init()
    {
        m_RecruitButton = Find<Button>("Body/Button Section/Recruit Smuggler Button");
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Header/Title", "RECRUIT_SMUGGLER_MENU_TITLE");
        SetUpper("Body/Smuggler/Stamp", "SMUGGLING_RESULTS_VERDICT_CAUGHT");
        SetUpper("Body/Button Section/Recruit Smuggler Button", "RECRUIT_SMUGGLER_MENU_RECRUIT_BUTTON_LABEL");
        SetUpper("Body/Button Section/Remove Smuggler Button", "RECRUIT_SMUGGLER_MENU_RELEASE_BUTTON_LABEL");
    }

    /// <summary>Before the push.</summary>
    public void SetupSelection()
    {
        m_lSmugglers.Clear();

        // The page can be closed half way and opened again, and nobody joins twice.
        foreach (var smuggler in GameMaster.GetInstance().m_lSmugglers.Where(each => each.m_bCaught).Except(Player.m_lSmugglers))
            m_lSmugglers.Enqueue(smuggler);
        m_FreeMissionSmuggler = null;
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        // NextDone may have hidden the card on an earlier visit, and the page object is reused.
        ShowCard(true);
        // The first smuggler is the player's way into smuggling.
        Find<Button>("Body/Button Section/Remove Smuggler Button")
            .SetEnabled(Player.m_nCaughtSmugglers != 0, eUISprite.BUTTON_RED);
        SetupSmuggler();
    }

    public override void OnPageReEnabled()
    {
        base.OnPageReEnabled();
        ShowFreePlaces();
    }

    public void OnRecruitSmuggler()
    {
        if (FreePlaces == 0)
        {
            Menus.PushPage(eMenuPages.SMUGGLER_SELECT, m_RecruitButton);
            // This follows the push because entering the page sets its normal title.
            Page<SmugglerSelectMenu>().SetManagementMode();
            return;
        }

        Player.AddSmuggler(m_FreeMissionSmuggler = m_lSmugglers.Peek());
        // NextDone may change the current smuggler, so the save comes after it.
        NextDone();
        Player.Save();
    }

    public void OnReleaseSmuggler() => NextDone();

    public void OnClose() => Hide();

    private void NextDone()
    {
        // The last smuggler is not dequeued: a queue of three shrinks to two, then one, and the
        // third answer moves on, so Peek still finds someone.
        if (m_lSmugglers.Count > 1)
        {
            m_lSmugglers.Dequeue();
            SetupSmuggler();
        }
        else if (m_FreeMissionSmuggler != null && Player.m_lSmugglers.Contains(m_FreeMissionSmuggler))
        {
            // Reached only if the last recruit is still in the team; they may have been dismissed
            // through the line-up to make room for a later one.
            Player.m_CurrentSmuggler = m_FreeMissionSmuggler;
            Menus.PushPage(eMenuPages.NEW_SMUGGLER, m_RecruitButton);
            ShowCard(false);
        }
        else
        {
            Wipe.GoTo(eWipeDestination.MAP_INTERSTITIAL);
        }
    }

    private void SetupSmuggler()
    {
        var smuggler = m_lSmugglers.Peek();
        AtFullScale(() => Find<SmugglerCard>("Body/Smuggler").Show(smuggler));
        Find<Animator>("Body/Smuggler").SetTrigger("Start");
        FindLabel("Body/Name").Text = smuggler.ShownName;
        FindLabel("Body/Level").Text = SmugglerCard.LevelOf(smuggler);
        ShowFreePlaces();
    }

    private void ShowFreePlaces() =>
        FindLabel("Body/Button Section/Team/Team Info").Text = Text("GENERIC_SLOTS_AVAILABLE_FORMAT", FreePlaces);
}
