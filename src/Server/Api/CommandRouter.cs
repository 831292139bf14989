/*
 * Turns a command and its parsed request into the JSON reply. RunAsync answers two commands itself
 * and runs the rest as database work, for which HandlerOf picks the method. A handler that cannot
 * succeed throws RefusalException, which passes through here to the caller.
 */
namespace ClearToBoard.Server;

internal sealed class CommandRouter(
    Database database, TimeProvider time, AccountCommands accounts, PasswordReset passwordReset, SaveCommands saves,
    Opponents opponents, MissionSending missions, Ranking ranking, SpecialOffers offers)
{
    /// <summary>
    /// The database work may run again after a lost race, so each run builds a new Call with the
    /// current time. The Caller is shared between runs, which keeps a repeated attempt from being
    /// counted twice.
    /// </summary>
    public Task<JsonObject> RunAsync(Command command, Fields request, Caller caller) => command switch
    {
        Command.Nop => Task.FromResult(new JsonObject()),
        Command.GetSpecialOffers => Task.FromResult(offers.List(time.GetUtcNow().UtcDateTime)),
        _ => database.RunAsync(db => HandlerOf(command)(new Call(request, caller, db, time.GetUtcNow().UtcDateTime))),
    };

    private Func<Call, Task<JsonObject>> HandlerOf(Command command) => command switch
    {
        Command.GetOpponent => opponents.FindAsync,
        Command.NewSmugglingMission => missions.SendAsync,
        Command.GetFriendOpponents => opponents.ListFriendsAsync,
        Command.GetRanking => ranking.GetAsync,
        Command.UpdateProfile => accounts.RenameAsync,
        Command.ForgottenPassword => passwordReset.MailLinkAsync,
        Command.EmailLogin => accounts.EmailLoginAsync,
        Command.FriendsLogin => accounts.FriendsLoginAsync,
        Command.EmailSignup => accounts.EmailSignupAsync,
        Command.FriendsSignup => accounts.FriendsSignupAsync,
        Command.DownloadCloudAccount => saves.DownloadAsync,
        Command.ContinueCurrentAccount => saves.OverwriteAsync,
        Command.Sync => saves.SyncAsync,
        Command.RegisterNotificationReceiver => accounts.RegisterReceiverAsync,
        _ => throw new RefusalException(Status.BadRequest, "iCmd is not a command"),
    };
}
