/*
 * Shows a recruit and offers a free mission with it. OnFreeMission passes the recruit and the free
 * flag to SmugglingMenu, whose Pay calls DisableFreeMissionButton once the spin is used, and whose
 * Refund calls EnableFreeMissionButton if the mission fails while this page is active. Continue
 * stays hidden until the offer has been used or withdrawn, unless the player has created a mission
 * before.
 */
namespace ClearToBoard.Game;

/// <summary>Welcomes a recruit, whose first mission is free. Someone who has never sent a smuggler is led into it.</summary>
public sealed class NewSmugglerMenu : MenuPage
{
    private Button m_FreeMissionButton = null!;
    private Button m_ContinueButton = null!;
    private Smuggler m_Smuggler = null!;

    public override void Init()
    {
        m_FreeMissionButton = Find<Button>("Body/Buttons/Free Mission Button");
        m_ContinueButton = Find<Button>("Body/Buttons/Continue Button");
        base.Init();
    }

    public override void SetupStrings()
    {
        SetText("Header/Title", "NEW_SMUGGLER_MENU_TITLE");
        SetUpper("Body/Message", "NEW_SMUGGLER_MENU_MESSAGE");
        m_FreeMissionButton.Caption().Text = Upper("NEW_SMUGGLER_MENU_FREE_MISSION_BUTTON");
        m_ContinueButton.Caption().Text = Upper("NEW_SMUGGLER_MENU_CONTINUE_BUTTON");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        EnableFreeMissionButton();
        m_ContinueButton.Owner.Active = Player.m_nSmugglingMissionsCreated > 0;
        // Takes the first in the game's order that is both marked caught and in the player's list.
        // First throws when there is none, so such a smuggler must exist before the page opens.
        m_Smuggler = GameMaster.GetInstance().m_lSmugglers
            .First(smuggler => smuggler.m_bCaught && Player.m_lSmugglers.Contains(smuggler));
        FindLabel("Body/Info").Text =
            Upper("NEW_SMUGGLER_MENU_INFO_FORMAT", m_Smuggler.ShownName, m_Smuggler.GetLevel(), SmugglerCard.TypeOf(m_Smuggler));
        AtFullScale(() => Owner.First<FigureStand>().Show(m_Smuggler));
        Owner.First<FigureStand>().Figure!.m_Anim.SetBool("Happy", true);
        App.PlaySoundFx(eSounds.MARK_RARE);
    }

    public override void OnPageReEnabled()
    {
        base.OnPageReEnabled();
        // The recruit can be dismissed from the pages above.
        if (!Player.m_lSmugglers.Contains(m_Smuggler))
            DisableFreeMissionButton();
    }

    /// <summary>
    /// Leaves Continue alone, so once shown it stays beside an offer that has been given back.
    /// </summary>
    public void EnableFreeMissionButton() => OfferFreeMission(true);

    /// <summary>Continue appears and stays, so that a mission that cannot be sent is no dead end.</summary>
    public void DisableFreeMissionButton()
    {
        OfferFreeMission(false);
        m_ContinueButton.Owner.Active = true;
    }

    public void OnFreeMission()
    {
        // Both values go in before the push, because SmugglingMenu draws its card, price and
        // smuggler button from them on entering.
        Player.m_CurrentSmuggler = m_Smuggler;
        Page<SmugglingMenu>().m_bIsFreeMission = true;
        Menus.PushPage(eMenuPages.SMUGGLING, m_FreeMissionButton);
    }

    public void OnContinue() => Menus.PushPage(eMenuPages.MAIN, m_ContinueButton);

    private void OfferFreeMission(bool bOffered)
    {
        m_FreeMissionButton.SetEnabled(bOffered, eUISprite.BUTTON_PURPLE);
        m_FreeMissionButton.Owner.First<Animator>().SetBool("ShineInLoop", bOffered);
    }
}
