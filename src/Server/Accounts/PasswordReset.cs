/*
 * Lets a player who forgot a password set a new one through a mailed link. MailLinkAsync, called
 * as a game command, stores the hash of a fresh token with an expiry and mails the token itself.
 * The link opens ShowFormAsync, which checks the token and puts it in a hidden field; the form
 * posts to SubmitAsync, which checks it again and changes the password. Refusals on the web side
 * end in one common error page.
 */
using System.Net;

namespace ClearToBoard.Server;

/// <summary>The mail with a one-time link, and the form behind that link.</summary>
internal sealed class PasswordReset(
    ServerSettings settings, Database database, TimeProvider time, RateLimits limits, Mailer mailer)
{
    private const string Route = "/reset";
    private const int MaxFormBytes = 8192;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(Route, ShowFormAsync);
        routes.MapPost(Route, SubmitAsync);
    }

    public async Task<JsonObject> MailLinkAsync(Call call)
    {
        var email = AccountCommands.ReadEmail(call.Request);
        // The link is never built from the request's Host header, which whoever asks for the mail can choose.
        if (!mailer.IsSetUp || settings.PublicUrl == null)
            throw new RefusalException(Status.Unavailable, "this server sends no mail");
        // Asked before the look-up, so requests for unknown addresses go through the limiter too.
        limits.Admit(Attempt.Reset, call.Caller, email);
        var account = await call.Db.Accounts.FirstOrDefaultAsync(other => other.Email == email)
            ?? throw new RefusalException(Status.UnknownUser);

        var token = Secrets.New();
        // Only the hash is stored, so the token can't be read back from the database. An account
        // has room for one hash, so a second request makes the earlier link useless.
        account.ResetHash = Secrets.Hash(token);
        account.ResetExpiresAt = call.Now + settings.ResetLinkLifetime;
        // Raises the version without Touch, because asking for a mail doesn't count as activity of
        // the account.
        account.Version++;
        // Committed before mailing, so that the link already works when it arrives.
        await call.Db.CommitAsync();

        var body = $"""
            Someone asked for a new password for your Clear to Board account. To choose one, open

            {settings.PublicUrl.AbsoluteUri.TrimEnd('/')}{Route}?token={token}

            The link works once, for {settings.ResetLinkLifetime.TotalMinutes:0} minutes. If it wasn't you, ignore this mail.
            """;
        return await mailer.TrySendAsync(email, "Your Clear to Board password", body.ReplaceLineEndings("\r\n"))
            ? []
            : throw new RefusalException(Status.Unavailable, "the mail could not be sent");
    }

    private async Task ShowFormAsync(HttpContext http)
    {
        var token = http.Request.Query["token"].ToString();
        // Looking doesn't use the token up; a link can be opened repeatedly until a password is
        // set.
        if (await database.RunAsync(db => FindAccountAsync(db, token)) == null)
        {
            await WriteRefusalAsync(http);
            return;
        }

        // The action is relative, "reset" without the slash, so it resolves beside the page's own
        // address and still works when PublicUrl has a path: a page at /game/reset posts to
        // /game/reset.
        await WritePageAsync(http, $"""
            <form method="post" action="{Route.TrimStart('/')}">
            <input type="hidden" name="token" value="{WebUtility.HtmlEncode(token)}">
            <label>New password
            <input type="password" name="password" maxlength="{Passwords.MaxLength}" autocomplete="new-password" required></label>
            <button>Set password</button>
            </form>
            """);
    }

    private async Task SubmitAsync(HttpContext http)
    {
        try
        {
            var form = await http.ReadFormAsync(MaxFormBytes);
            var password = form["password"].ToString();
            // Accepts 1 to 256 characters without control characters. The check is repeated here
            // because the form's own limits bind only the browser.
            var typeable = password.Length is > 0 and <= Passwords.MaxLength && !password.Any(char.IsControl);
            RefusalException.Require(typeable, "the game could not send this password");
            await database.RunAsync(db => ChangePasswordAsync(db, form["token"].ToString(), password));
            await WritePageAsync(http, "<p>Your password is changed. You can log in with it now.</p>");
        }
        catch (RefusalException)
        {
            await WriteRefusalAsync(http);
        }
    }

    private async Task<int> ChangePasswordAsync(GameDb db, string token, string password)
    {
        // The token is looked up afresh, since it may have expired or been used after the form was
        // shown.
        var account = await FindAccountAsync(db, token) ?? throw new RefusalException(Status.BadCredentials);
        account.SetPassword(password);
        // Clearing the hash is what makes the link work once. It shares a commit with the new
        // password and the revoked tokens, so they take effect together.
        account.ResetHash = null;
        account.ResetExpiresAt = null;
        account.Version++;
        // Whoever knew the old password is logged out.
        var now = time.GetUtcNow().UtcDateTime;
        // Tokens revoked earlier are left out and keep their first revocation time.
        foreach (var access in await db.AccessTokens.Where(access => access.AccountId == account.Id && access.RevokedAt == null).ToListAsync())
            access.RevokedAt = now;
        await db.CommitAsync();
        return account.Id;
    }

    private Task<Account?> FindAccountAsync(GameDb db, string token)
    {
        var (hash, now) = (Secrets.Hash(token), time.GetUtcNow().UtcDateTime);
        // The token is found by its hash. An expiry equal to now is already too late.
        return db.Accounts.FirstOrDefaultAsync(account => account.ResetHash == hash && account.ResetExpiresAt > now);
    }

    private static Task WriteRefusalAsync(HttpContext http)
    {
        // Must be set before the page is written, because the status goes out with the first bytes
        // of the body.
        http.Response.StatusCode = StatusCodes.Status400BadRequest;
        return WritePageAsync(http, "<p>That didn't work: the link may be used or too old. Ask for a new one in the game.</p>");
    }

    private static Task WritePageAsync(HttpContext http, string content)
    {
        http.Response.ContentType = "text/html; charset=utf-8";
        // The form's address and hidden field hold the token, so the page is kept out of caches
        // and its address out of Referer headers.
        http.Response.Headers.CacheControl = "no-store";
        http.Response.Headers["Referrer-Policy"] = "no-referrer";
        return http.Response.WriteAsync($"""
            <!doctype html>
            <html lang="en">
            <meta name="viewport" content="width=device-width">
            <title>Clear to Board</title>
            <body style="font: 18px/1.6 system-ui; max-width: 32em; margin: 4em auto; padding: 0 1em">
            <h1>Clear to Board</h1>
            {content}
            """);
    }
}
