/*
 * Carries out the account commands, each taking a Call that brings the request, the database and
 * the time. Logins look an account up by e-mail or proven identity and end in LogInAsync, which
 * opens a session and hands over the save. The other commands start from the caller's own account
 * and end in CommitAsync, which touches the account, commits and replies with its keys. Refusals
 * leave as RefusalException, before anything is committed.
 */
using System.Net.Mail;

namespace ClearToBoard.Server;

/// <summary>Logging in, attaching an e-mail address or a friends-network identity, and the profile.</summary>
internal sealed class AccountCommands(RateLimits limits, SaveCommands saves)
{
    private const int MaxNameLength = 24;

    /// <summary>
    /// Sign-up, login and password reset all read the address through here, so that equal addresses
    /// compare equal to the lower-case stored form.
    /// </summary>
    public static string ReadEmail(Fields request) => request["sEmail"].Text().Trim().ToLowerInvariant();

    public async Task<JsonObject> EmailLoginAsync(Call call)
    {
        var email = ReadEmail(call.Request);
        var password = call.Request["sPassword"].Text(Passwords.MaxLength);
        // Comes before the look-up, so that tries at unknown addresses go through the limiter too.
        limits.Admit(Attempt.Login, call.Caller, email);
        var account = await call.Db.Accounts.FirstOrDefaultAsync(other => other.Email == email)
            ?? throw new RefusalException(Status.UnknownUser);
        // An account without a password hash, such as one that only has a friends-network
        // identity, also ends as WrongPassword.
        return account.HasPassword(password) ? await LogInAsync(call, account) : throw new RefusalException(Status.WrongPassword);
    }

    public async Task<JsonObject> FriendsLoginAsync(Call call)
    {
        var friendId = await ProveIdentityAsync(call);
        var account = await call.Db.Accounts.FirstOrDefaultAsync(other => other.FriendId == friendId)
            ?? throw new RefusalException(Status.IdentityNotConnected);
        return await LogInAsync(call, account);
    }

    public async Task<JsonObject> EmailSignupAsync(Call call)
    {
        var account = await call.AccountAsync();
        var email = ReadEmail(call.Request);
        var password = call.Request["sPassword"].Text(Passwords.MaxLength);
        // An address with a display name parses too, but its Address is only the bare part, so the
        // comparison turns it down.
        RefusalException.Require(
            MailAddress.TryCreate(email, out var parsed) && parsed.Address == email, "sEmail is not an address");
        RefusalException.Require(password != "", "sPassword is empty");
        limits.Admit(Attempt.Login, call.Caller);

        // The same sign-up again, after a lost reply.
        if (account.Email == email && account.HasPassword(password))
            return account.Keys();
        if (await call.Db.Accounts.AnyAsync(other => other.Email == email))
            throw new RefusalException(Status.EmailTaken);
        // Reached only when the address is free: this command attaches a first address and can't
        // replace one.
        RefusalException.Require(account.Email == null, "the account has an e-mail address already");

        account.Email = email;
        account.SetPassword(password);
        return await CommitAsync(call, account);
    }

    public async Task<JsonObject> FriendsSignupAsync(Call call)
    {
        var account = await call.AccountAsync();
        var friendId = await ProveIdentityAsync(call);
        // A repeat after a lost reply succeeds without another commit.
        if (account.FriendId == friendId)
            return account.Keys();
        // IdentityTaken covers both directions: this account already has another identity, or
        // another account has this one.
        if (account.FriendId != null || await call.Db.Accounts.AnyAsync(other => other.FriendId == friendId))
            throw new RefusalException(Status.IdentityTaken);

        account.FriendId = friendId;
        return await CommitAsync(call, account);
    }

    /// <summary>A long name is cut, and a blank one changes nothing. The page shows the name that comes back.</summary>
    public async Task<JsonObject> RenameAsync(Call call)
    {
        var account = await call.AccountAsync();
        var typed = call.Request["sPlayerName"].Name(maxLength: 256);
        // Counts runes rather than chars, so the cut can't split a surrogate pair. Trimming comes
        // after the cut: 23 letters, a space and more text are cut to 24 runes and end as the 23
        // letters.
        var name = string.Concat(typed.EnumerateRunes().Take(MaxNameLength)).Trim();
        // The computer opponent's name is refused silently in any casing, and the reply then
        // carries the old name.
        if (name != "" && !name.Equals(ComputerOpponent.Name, StringComparison.OrdinalIgnoreCase))
            account.Name = name;
        await CommitAsync(call, account);
        return new JsonObject { ["sPlayerName"] = account.Name };
    }

    public async Task<JsonObject> RegisterReceiverAsync(Call call)
    {
        var account = await call.AccountAsync();
        account.NotificationProvider = call.Request["sNotificationReceiverProviderName"].Text();
        account.NotificationAddress = call.Request["sNotificationReceiverRegistrationId"].Text(maxLength: 4096);
        return await CommitAsync(call, account);
    }

    /// <summary>
    /// The request's claimed identity counts only if the network names the same one for the token.
    /// </summary>
    private async Task<string> ProveIdentityAsync(Call call)
    {
        var friendId = call.Request["sFBID"].Text();
        var token = call.Request["sFBAuthToken"].Text();
        limits.Admit(Attempt.Login, call.Caller);
        return await FriendsNetwork.IdentifyAsync(call.Db, token) == friendId
            ? friendId
            : throw new RefusalException(Status.BadCredentials);
    }

    private async Task<JsonObject> LogInAsync(Call call, Account account)
    {
        var session = Session.Open(call.Db, account);
        account.Touch(call.Now);
        // The session's token is committed before the save is handed over, and its secrets are
        // added to the reply last.
        await call.Db.CommitAsync();
        var reply = await saves.HandOverAsync(call, account);
        session.AddTo(reply);
        return reply;
    }

    private static async Task<JsonObject> CommitAsync(Call call, Account account)
    {
        account.Touch(call.Now);
        await call.Db.CommitAsync();
        return account.Keys();
    }
}
