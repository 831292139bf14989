/*
 * Walks the game through its account pages and photographs them along the way. The script is one
 * long chain: each tap works on the page that the step before left open, so moving or removing a
 * step affects those after it. Run boots the game for the language choice and again for the
 * options and sign-in pages, then ProfileAndConflict boots it once more with prepared server
 * answers.
 */
namespace ClearToBoard.Dev;

/// <summary>The language choice, the options, the ways into an account, and the profile.</summary>
public sealed class AccountLeg : ITourLeg
{
    public string Name => "account";

    public void Run(Tour tour)
    {
        tour.Boot(new GameSetup { Language = "" });
        tour.Visit(eMenuPages.LANGUAGE_SELECT);

        using var server = new RealServer();
        var game = tour.Boot(new GameSetup { Server = server, Profile = Seasoned });
        game.OpenOptions();
        tour.Visit(eMenuPages.OPTIONS, "no-account");
        game.Tap("Body/Contents/Audio Section/Music Button");
        game.Tap("Body/Contents/Language Selector");
        tour.PhotographOverlay("OPTIONS-languages");
        // A tap near the corner, away from the list, closes the language overlay so that the next
        // tap reaches the options page.
        game.TapAt(new Vector2(5, 5));
        game.Tap("Body/Contents/Sign In Section/Sign In Button");
        // This address leads to the question whether to replace the progress, and confirming that
        // leads on to the login menu photographed next.
        game.SubmitEmail("nobody@example.org");
        tour.Visit(eMenuPages.MESSAGE_BOX, "replace-progress");
        game.Confirm();
        tour.Visit(eMenuPages.LOGIN_MENU);
        game.Tap("Header/Close Button");

        game.SyncNow();
        // The options page is already open, so it is told to refresh its sign-in section after the
        // sync, before it is photographed with the logout button.
        game.Page<OptionsMenu>().UpdatePlayerSignup();
        tour.Visit(eMenuPages.OPTIONS);
        game.Tap("Body/Contents/Sign In Section/Logout Button");
        tour.Visit(eMenuPages.MESSAGE_BOX, "log-out");
        // Cancelling keeps the session, because the following steps go on from the options page
        // with the sign-in button.
        game.Tap("Body/Confirm Buttons/Cancel Button");
        game.Tap("Body/Contents/Sign In Section/Sign In Button");
        // Only the first password field is filled, so the picture catches the form halfway.
        game.Fill("Body/Contents/Password/Input", "not yet repeated");
        tour.Visit(eMenuPages.LOGIN_MENU, "sign-up");
        game.SubmitEmail("morgan@example.org");
        tour.Visit(eMenuPages.OPTIONS, "email");

        game.Open(eMenuPages.FACEBOOK_LOGIN_MENU);
        tour.Visit(eMenuPages.FACEBOOK_LOGIN_MENU);
        game.Tap("Body/Contents/Login/Button");
        tour.Visit(eMenuPages.OPTIONS, "friends");
        ProfileAndConflict(tour);
    }

    /// <summary>
    /// Gives both boots that use it the same player, so the options and profile pages have
    /// experience, an avatar and six collectables to show.
    /// </summary>
    private static void Seasoned(Player player)
    {
        player.KnowAllTips();
        player.AddXP(3215);
        player.m_CurrentAvatar = Collection.GetCollection(1005);
        foreach (var id in (int[])[0, 1, 2, 3, 20, 40])
            player.AddCollectable(Collectable.GetCollectable(id));
    }

    private static void ProfileAndConflict(Tour tour)
    {
        // Fixed figures for the ranking request fill the profile page without a real history of
        // games, including two friends with wins and losses.
        var ranking = Json.Parse("""
            { "iPersonalBest": 48250, "iWorldWideBest": 131400, "iWorldWideRank": 12, "fPVPRank": 140,
              "nSentSmugglers": 14, "nSuccessfullMissions": 9, "MaxSentSmugglerSkill": "17",
              "nReceivedSmugglers": 11, "nSmugglersCaught": 8, "MaxReceivedSmugglerSkill": "21",
              "aVsFriends": [{ "sName": "Priya", "iAvatarId": 3, "nWins": 4, "nLosses": 1 },
                             { "sName": "Old Tom", "iAvatarId": 18, "nWins": 2, "nLosses": 3 }] }
            """);
        var server = new FakeServer().Answer(eServerApiCommand.GET_RANKING, ranking);
        var game = tour.Boot(new GameSetup { Server = server, Profile = Seasoned });
        game.ReachTitle();
        // Set before the profile is opened, so that the page finds the name when it is built.
        Settings.s_sPlayerName = "Morgan";
        game.Open(eMenuPages.PLAYER_PROFILE);
        tour.Visit(eMenuPages.PLAYER_PROFILE);
        // The wheel turns add up: the second picture is taken after 6 notches and the third after
        // 20 more, which bring lower parts of the page into view.
        game.Wheel(game.PositionOf(game.Find("Body")), -6);
        tour.Visit(eMenuPages.PLAYER_PROFILE, "smuggling");
        game.Wheel(game.PositionOf(game.Find("Body")), -20);
        tour.Visit(eMenuPages.PLAYER_PROFILE, "records");

        // Hands the app a server result directly, without a request, because the choice between
        // two saved games otherwise needs a second device with other progress.
        game.App.OnServerApiResult(Json.Parse("""
            { "iStatus": 4, "iCmd": 16, "lastSaved": "2025-03-11 21:40 UTC", "lastUsedDevice": "Kitchen laptop",
              "lastXp": 4100, "lastCoins": 7 }
            """));
        tour.Visit(eMenuPages.SELECT_GAME);
    }
}
