namespace ClearToBoard.Game;

/// <summary>The "iCmd" of a request. Those that start with underscores are retired and only keep their numbers.</summary>
public enum eServerApiCommand
{
    NOP = 0,
    __SYNC = 1,
    GET_OPPONENT = 2,
    NEW_SMUGGLING_MISSION = 3,
    __CONTINUE_CURRENT_ACCOUNT = 4,
    __DOWNLOAD_CLOUD_ACCOUNT = 5,
    GET_FB_OPPONENTS = 6,
    GET_RANKING = 7,
    UPDATE_PROFILE = 8,
    FORGOTTEN_PASSWORD = 9,
    EMAIL_LOGIN = 10,
    FB_LOGIN = 11,
    EMAIL_SIGNUP = 12,
    FB_SIGNUP = 13,
    DOWNLOAD_CLOUD_ACCOUNT_V2 = 14,
    CONTINUE_CURRENT_ACCOUNT_V2 = 15,
    SYNC_V2 = 16,
    GET_SPECIAL_OFFERS = 17,
    REGISTER_NOTIFICATION_RECEIVER = 18,
}
