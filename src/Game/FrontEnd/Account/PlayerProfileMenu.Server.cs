/*
 * Fills the parts of the profile page that depend on the server: the ranking figures, the results
 * against friends, and the player's name. RequestRanking first clears the page to placeholders,
 * then fills it from the reply, or leaves the placeholders under an offline notice. A rename runs
 * from OnNameEditEnd through UPDATE_PROFILE to OnRenamed, which stores the name that the server
 * sends back and redraws the field.
 */
namespace ClearToBoard.Game;

// The ranking and the player's name, which the server keeps.
public sealed partial class PlayerProfileMenu
{
    /// <summary>
    /// Stands in for a figure while the reply is on its way, and stays if the request fails.
    /// </summary>
    private const string Unknown = "...";

    /// <summary>
    /// Label paths, each with the tag of its text. The field numbers must agree with those that
    /// ShowRanking fills: in body3, 1 to 4 are for sent smugglers and 5 to 8 for received ones.
    /// </summary>
    private static readonly (string sPath, string sTag)[] s_aHeadings =
    [
        ("header1", "PLAYER_PROFILE_MENU_PLAYER_INFO_HEADING"),
        ("header2", "PLAYER_PROFILE_MENU_COLLECTABLES_HEADING"),
        ("header3", "PLAYER_PROFILE_MENU_PVP_HEADING"),
        ("header4", "PLAYER_PROFILE_MENU_VS_FRIENDS_HEADING"),
        ("header5", "PLAYER_PROFILE_MENU_LEADERBOARD_HEADING"),
        ("body3/Contents/PVP Title", "PLAYER_PROFILE_MENU_PVP_TIER_SUBTITLE"),
        ("body3/Contents/Sent Smugglers Title", "PLAYER_PROFILE_MENU_PVP_SENT_SMUGGLERS_SUBTITLE"),
        ("body3/Contents/Data Field1/Name", "PLAYER_PROFILE_MENU_PVP_SMUGGLERS_SENT"),
        ("body3/Contents/Data Field2/Name", "PLAYER_PROFILE_MENU_PVP_SUCCESSFUL_MISSIONS"),
        ("body3/Contents/Data Field3/Name", "PLAYER_PROFILE_MENU_PVP_OUTGOING_SUCCESS_RATE"),
        ("body3/Contents/Data Field4/Name", "PLAYER_PROFILE_MENU_PVP_OUTGOING_SMUGGLER_SKILL"),
        ("body3/Contents/Received Smugglers Title", "PLAYER_PROFILE_MENU_PVP_RECEIVED_SMUGGLERS_SUBTITLE"),
        ("body3/Contents/Data Field5/Name", "PLAYER_PROFILE_MENU_PVP_SMUGGLERS_RECEIVED"),
        ("body3/Contents/Data Field6/Name", "PLAYER_PROFILE_MENU_PVP_SMUGGLERS_CAUGHT"),
        ("body3/Contents/Data Field7/Name", "PLAYER_PROFILE_MENU_PVP_INCOMING_SUCCESS_RATE"),
        ("body3/Contents/Data Field8/Name", "PLAYER_PROFILE_MENU_PVP_INCOMING_SMUGGLER_SKILL"),
        ("body4/Contents/Player/Contents/Name Field/Win Field/Win Text", "PLAYER_PROFILE_MENU_VS_FRIEND_WIN_LABEL"),
        ("body4/Contents/Player/Contents/Name Field/Loss Field/Loss Text", "PLAYER_PROFILE_MENU_VS_FRIEND_LOSE_LABEL"),
        ("body5/Contents/Free Play Title", "PLAYER_PROFILE_MENU_LEADERBOARD_FREEPLAY_SUBTITLE"),
        ("body5/Contents/Data Field1/Name", "PLAYER_PROFILE_MENU_LEADERBOARD_PERSONAL_BEST"),
        ("body5/Contents/Data Field2/Name", "PLAYER_PROFILE_MENU_LEADERBOARD_WORLDWIDE_RANKING"),
        ("body5/Contents/Data Field3/Name", "PLAYER_PROFILE_MENU_LEADERBOARD_WORLDWIDE_BEST"),
        ("body5/Contents/Career Title", "PLAYER_PROFILE_MENU_LEADERBOARD_CAREER_SUBTITLE"),
        ("body5/Contents/Data Field5/Name", "PLAYER_PROFILE_MENU_LEADERBOARD_AIRPORTS_UNLOCKED"),
        ("body5/Contents/Data Field6/Name", "PLAYER_PROFILE_MENU_LEADERBOARD_MISSIONS_COMPLETED"),
        ("body5/Contents/Data Field7/Name", "PLAYER_PROFILE_MENU_LEADERBOARD_MISSION_STARS"),
    ];

    private void RequestRanking()
    {
        // Clears the page before asking, so that figures from an earlier visit do not pass for
        // current ones.
        ShowRanking(Json.Null);
        ShowFriends([], "");
        FindLabel("Header/Subtitle").Text = "";
        App.DoServerCommand(eServerApiCommand.GET_RANKING, ForThisVisit(json =>
        {
            // A refusal changes only this subtitle. The placeholders set above stay, and the
            // friends list remains empty without claiming that there are no friends.
            FindLabel("Header/Subtitle").Text = json.Succeeded() ? "" : Text("PLAYER_PROFILE_MENU_OFFLINE");
            if (!json.Succeeded())
                return;
            ShowRanking(json);
            ShowFriends(json["aVsFriends"].Items, Text("PLAYER_PROFILE_MENU_NO_FRIENDS"));
        }));
    }

    private void ShowRanking(Json json)
    {
        // This one key vouches for the whole reply. Json.Null lacks it, so passing that turns the
        // figures into placeholders.
        var bKnown = json.Has("iPersonalBest");
        string Count(string sKey) => bKnown ? Str.Number(json[sKey].AsInt()) : Unknown;

        // Fills four fields in a row from iFirstField: total, won, success rate and best skill.
        // Starting at 5, they are fields 5, 6, 7 and 8.
        void ShowSide(int iFirstField, string sTotalKey, string sWonKey, string sSkillKey)
        {
            // With 8 sent and 6 won the rate is 6 / 8 = 0.75; the cast to double below keeps
            // integer division from making it 0. With a total of 0 there is no rate, so a text
            // takes its place and nothing is divided by zero.
            var (nTotal, nWon) = (json[sTotalKey].AsInt(), json[sWonKey].AsInt());
            ShowFigure("body3", iFirstField, Count(sTotalKey));
            ShowFigure("body3", iFirstField + 1, Count(sWonKey));
            ShowFigure("body3", iFirstField + 2, !bKnown ? Unknown
                : nTotal > 0 ? Str.Percent((double)nWon / nTotal, 1)
                : Text("PLAYER_PROFILE_MENU_NO_RATE"));
            ShowFigure("body3", iFirstField + 3, bKnown ? ForeignText.Name(json[sSkillKey].AsString()) : Unknown);
        }

        ShowSide(1, "nSentSmugglers", "nSuccessfullMissions", "MaxSentSmugglerSkill");
        ShowSide(5, "nReceivedSmugglers", "nSmugglersCaught", "MaxReceivedSmugglerSkill");
        // The rank is checked for separately, so a reply without it still shows the other figures.
        FindLabel(Sections + "body3/Contents/PVP Value/Backdrop/Value").Text =
            bKnown && json.Has("fPVPRank") ? Str.Number(json["fPVPRank"].AsFloat()) : Unknown;
        ShowFigure("body5", 1, Count("iPersonalBest"));
        // The number sign is added only to a known rank, or the placeholder would read "#...".
        ShowFigure("body5", 2, bKnown ? $"#{Count("iWorldWideRank")}" : Unknown);
        ShowFigure("body5", 3, Count("iWorldWideBest"));
    }

    /// <summary>
    /// Called twice for a successful request: first with no friends and no text, which leaves the
    /// section blank during the wait, then with the friends, or with a text if there are none.
    /// </summary>
    private void ShowFriends(IReadOnlyList<Json> aFriends, string sWhenNone)
    {
        var rows = Find(Sections + "body4/Contents");
        (rows.Find("Empty").Active, rows.Find<Label>("Empty").Text) = (aFriends.Count == 0, sWhenNone);
        foreach (var friend in aFriends.Select(json => new Opponent(json, bLoadProfilePicture: false)))
        {
            // Each friend gets a copy of the "Player" row, and the labels are then looked up
            // inside that copy.
            var row = CloneForVisit(rows.Find("Player"), rows).Find("Contents");
            row.Find<Image>("Avatar Container/Avatar Plate/Mask/Avatar").Sprite = App.GetAvatar(friend.m_iAvatarId);
            row.Find<Label>("Name Field/VS Text").Text = Text("PLAYER_PROFILE_MENU_VS_FRIEND_NAME_FORMAT", friend.ShownName);
            row.Find<Label>("Name Field/Win Field/Win Value").Text = Str.Number(friend.m_nWins);
            row.Find<Label>("Name Field/Loss Field/Loss Value").Text = Str.Number(friend.m_nLosses);
        }

        // The section is as tall as its rows.
        rows.Get<StackLayout>().Arrange();
        // Must come after Arrange, which lays out the rows whose height is read here. Only the
        // height changes; the width is kept.
        rows.Parent!.Rect.Size = rows.Parent.Rect.Size with { Y = rows.Rect.Height };
    }

    private void ShowName(string sHintTag)
    {
        m_PlayerName.Text = App.PlayerName;
        m_PlayerSection.Find<Label>("Player/Message").Text = Text(sHintTag);
    }

    /// <summary>The field goes back to the stored name unless the server takes the new one.</summary>
    private void OnNameEditEnd(string sTyped)
    {
        // The name is cleaned before it is compared, so input that comes down to nothing, or to
        // the present name, sends no command and just restores the field.
        var sName = Services.WordFilter.Clean(ForeignText.Name(sTyped).Trim());
        if (sName.Length == 0 || sName == App.PlayerName)
        {
            ShowName("GENERIC_TAP_TO_EDIT");
            return;
        }

        // Shows the cleaned name while the request runs. OnRenamed then replaces it with the
        // stored one.
        m_PlayerName.Text = sName;
        App.DoServerCommand(eServerApiCommand.UPDATE_PROFILE, new ReplyHandler(OnRenamed), new Json { ["sPlayerName"] = sName });
    }

    private void OnRenamed(Json? json)
    {
        // The name in the reply counts, not the one that was typed. A reply that succeeds but
        // holds no usable name is treated like a refusal, so an empty name is not stored.
        var sName = json.Succeeded() ? ForeignText.Name(json["sPlayerName"].AsString()) : "";
        if (sName.Length > 0)
        {
            Settings.s_sPlayerName = sName;
            Settings.Save();
            Page<MainMenu>().UpdatePlayerAvatar();
        }

        // Runs after the settings are updated, so a success shows the new name, while a failure
        // brings back the old one with a different hint.
        ShowName(sName.Length > 0 ? "GENERIC_TAP_TO_EDIT" : "PLAYER_PROFILE_MENU_RENAME_FAILED");
    }
}
