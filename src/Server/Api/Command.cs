/*
 * Ties the number in a request to the handler that CommandRouter picks. A member without an arm
 * there is refused as BadRequest, so add both together.
 */
namespace ClearToBoard.Server;

/// <summary>The values of <c>iCmd</c>. The gaps are retired commands.</summary>
internal enum Command
{
    Nop = 0,
    GetOpponent = 2,
    NewSmugglingMission = 3,
    GetFriendOpponents = 6,
    GetRanking = 7,
    UpdateProfile = 8,
    ForgottenPassword = 9,
    EmailLogin = 10,
    FriendsLogin = 11,
    EmailSignup = 12,
    FriendsSignup = 13,
    DownloadCloudAccount = 14,
    ContinueCurrentAccount = 15,
    Sync = 16,
    GetSpecialOffers = 17,
    RegisterNotificationReceiver = 18,
}
