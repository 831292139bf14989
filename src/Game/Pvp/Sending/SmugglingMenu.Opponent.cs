namespace ClearToBoard.Game;

// The server looks for an opponent while the reel spins. The player takes that one, or a friend.
public sealed partial class SmugglingMenu
{
    private Opponent? m_SelectedOpponent;

    /// <summary>The search of the current spin, until it has ended.</summary>
    private OpponentSearch? m_Search;

    public void OnFindFriends() => Menus.PushPage(
        App.isConnectedToFriends ? eMenuPages.FRIEND_SELECT : eMenuPages.FACEBOOK_LOGIN_MENU,
        Find<Button>($"{Machine}/PostButtons/FriendButton"));

    public void SetSelectedFriend(Opponent opponent)
    {
        // The spin may have been given back while the player was choosing.
        if (m_SelectedCollectable == null)
            return;
        m_Search?.m_bNeeded = false;
        m_Search = null;
        UpdateSelectedOpponent(opponent);
        ShowButtons(eButtons.FriendOnlyButtons);
    }

    public void OnMakeMission()
    {
        if (m_SelectedOpponent is not { } opponent)
        {
            m_Search!.m_bAwaited = true;
            Menus.PushPage(eMenuPages.LOADING_SCREEN);
            return;
        }

        Page<PackTheBagMenu>().SetMissionParams(
            new MissionPlan(m_SelectedCollectable!, Airport.GetAirport(opponent.m_iSelectedAirport), opponent, m_bFreeMission));
        Menus.PushPage(eMenuPages.PACK_THE_BAG, m_SpinButton);
    }

    private void SearchForOpponent(Smuggler smuggler) => App.DoServerCommand(
        eServerApiCommand.GET_OPPONENT,
        m_Search = new OpponentSearch(this, m_bFreeMission),
        new Json { ["fSmugglerSneakSkill"] = smuggler.m_fSneakSkill });

    private void OnSearchEnded(OpponentSearch search, Opponent? opponent)
    {
        if (search.m_bAwaited)
            Page<LoadingScreenMenu>().Hide(true);

        // Also when the player has tired of waiting and left.
        if (opponent == null && search.m_bNeeded)
            Refund(search.m_bFree);
        if (search != m_Search)
            return;
        m_Search = null;
        if (opponent == null)
        {
            ResetMissionMachine();
            MessageBoxMenu.ShowMessage(
                Text("PVP_NEED_INTERNET_MESSAGE_TITLE"), Text("PVP_NEED_INTERNET_MESSAGE_BODY"), m_SpinButton);
            return;
        }

        UpdateSelectedOpponent(opponent);
        if (search.m_bAwaited)
            OnMakeMission();
    }

    private void UpdateSelectedOpponent(Opponent opponent)
    {
        m_SelectedOpponent = opponent;
        Find<OpponentPanel>($"{Machine}/FriendOnlyButtons/FriendButton").Show(opponent);
    }

    /// <summary>Each spin has its own, so that a late reply cannot be taken for that of another.</summary>
    private sealed class OpponentSearch(SmugglingMenu page, bool bFree) : IServerApiResultHandler
    {
        public readonly bool m_bFree = bFree;

        /// <summary>False once a friend has been chosen instead.</summary>
        public bool m_bNeeded = true;

        /// <summary>The player has pressed on, and waits behind the loading screen.</summary>
        public bool m_bAwaited;

        public void OnServerApiResult(Json? json) =>
            page.OnSearchEnded(this, json.Succeeded() ? Opponent.TryReadTarget(json["opponent"]) : null);
    }
}
