namespace ClearToBoard.Server;

/// <summary>One attempt at one command: what was asked, when, by whom, and the database to answer it from.</summary>
internal sealed record Call(Fields Request, Caller Caller, GameDb Db, DateTime Now)
{
    /// <summary>The account behind the request's access token, if there is one.</summary>
    public async Task<Account?> FindAccountAsync() =>
        Token is { } token ? await Db.FindAccountAsync(Secrets.Hash(token)) : null;

    public async Task<Account> AccountAsync() => await FindAccountAsync() ?? throw new RefusalException(Status.BadCredentials);

    /// <summary>The request's token was logged out by a change of the account's password.</summary>
    public async Task<bool> IsRevokedAsync() => Token is { } token && await Db.IsRevokedAsync(Secrets.Hash(token));

    private string? Token => Request.Find("sAccessToken")?.Text() is { Length: > 0 } token ? token : null;
}
