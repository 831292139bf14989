/*
 * Tests email accounts against a running server: signing up, logging in, naming the player, hourly
 * limits and resetting a password by mail. Devices send numbered commands and the replies carry a
 * status, where 0 is success. The test server's clock is moved by hand, so limits and links run
 * out without waiting. Dumps of the store show whether secrets were written in plain text and
 * whether a refused request created an account.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace ClearToBoard.Server.Tests;

public sealed class AccountTests
{
    [Theory, ClassData<EachStore>]
    public async Task AnEmailAccountOpensWithItsPasswordOnlyAndStoresNoSecret(Store store)
    {
        await using var server = await TestServer.StartAsync(store);
        // The guest has no account yet, so its sign-up gets 2. An address with a display name gets
        // 1, while outer blanks and capitals are only normalised. Repeating a sign-up with the
        // same password succeeds, as the first reply may have been lost, but a different password
        // or a different player gets 6.
        var (owner, rival, guest) = (await server.NewPlayerAsync(), await server.NewPlayerAsync(), server.NewDevice());

        (await guest.SignUpAsync()).AssertStatus(2);
        (await owner.SignUpAsync("Kim <kim@example.org>")).AssertStatus(1);
        (await owner.SignUpAsync(" Kim@Example.org")).AssertStatus(0).AssertHas("""{"sEmail":"kim@example.org"}""");
        (await owner.SignUpAsync()).AssertStatus(0, "again after a lost reply");
        (await owner.SignUpAsync(password: "another")).AssertStatus(6);
        (await rival.SignUpAsync()).AssertStatus(6);
        (await guest.LogInAsync("nobody@example.org")).AssertStatus(7);
        (await guest.LogInAsync(password: "Open sesame")).AssertStatus(8);

        // The address is matched without regard to case, unlike the password, where one capital
        // letter was enough for an 8.
        var login = (await guest.LogInAsync("KIM@example.org")).AssertStatus(0);
        login.AssertHas($$"""{"sUserId":"{{owner.Id}}","saveData":{{owner.Save}},"aSmugglingMissions":[]}""");
        (await guest.SyncAsync()).AssertHas($$"""{"iStatus":0,"sUserId":"{{owner.Id}}"}""");
        // The password, the tokens and the session ids of both devices must not be found in the
        // store as they were sent.
        foreach (var secret in new[] { "open sesame", owner.Token, owner.SessionId, guest.Token, guest.SessionId })
            Assert.DoesNotContain(secret, server.DumpAll());
    }

    [Theory, ClassData<EachStore>]
    public async Task OfManyWhoSignUpWithOneAddressAtOnceOneGetsIt(Store store)
    {
        await using var server = await TestServer.StartAsync(store);
        var players = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => server.NewPlayerAsync()));

        // The four requests run at the same time, so a check for a free address followed by a
        // separate write could let two of them through.
        var replies = await Task.WhenAll(players.Select(player => player.SignUpAsync()));

        // Which player wins is open, so the statuses are sorted before they are compared.
        Assert.Equal([0, 6, 6, 6], replies.Select(reply => (int)reply["iStatus"]!).Order());
    }

    [Theory, ClassData<EachStore>]
    public async Task ANameIsTrimmedAndCutAndCannotBeBlankOrTheComputers(Store store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.NewPlayerAsync();
        // The emoji takes two UTF-16 units, so this name has 24 characters but a string length of
        // 25. Cutting by string length at 24 would split the emoji in half.
        var cut = new string('x', 23) + "😀";

        // The order matters: a refused name leaves the earlier one in place, so the blank one and
        // "computer" both answer with the "Kim" of the first step.
        foreach (var (typed, stored) in new[] { (" Kim ", "Kim"), ("  ", "Kim"), ("computer", "Kim"), (cut + "😀", cut) })
            Assert.Equal(stored, (string?)(await player.SendAsync(8, new() { ["sPlayerName"] = typed }))["sPlayerName"]);
        Assert.Equal(cut, (string?)(await player.SyncAsync())["sPlayerName"]);
    }

    [Theory, ClassData<EachStore>]
    public async Task LoginsAndNewAccountsAreLimitedByTheHour(Store store)
    {
        await using var server = await TestServer.StartAsync(
            store, settings => (settings.LoginsPerHour, settings.NewAccountsPerHour) = (2, 1));
        // The player takes up the one new account allowed in this hour. The guest's sync would
        // need a second one and gets 5, while the player, who already has an account, can still
        // sync.
        var (player, guest) = (await server.NewPlayerAsync(), server.NewDevice());
        await player.SignUpAsync();

        (await guest.LogInAsync(password: "a guess")).AssertStatus(8);
        (await guest.LogInAsync()).AssertStatus(5);
        (await guest.SyncAsync()).AssertStatus(5);
        (await guest.PostFormAsync("/friends/join")).AssertHas("""{"error":"Unavailable"}""");
        (await player.SyncAsync()).AssertStatus(0);

        // Exactly one hour is enough to lift the limit, so the boundary counts as past.
        server.Time.Now += TimeSpan.FromHours(1);
        (await guest.LogInAsync()).AssertStatus(0);
    }

    [Theory, ClassData<EachStore>]
    public async Task AMailedLinkSetsThePasswordOnceAndExpires(Store store)
    {
        using var mailbox = new Mailbox();
        await using var server = await TestServer.StartAsync(store, settings => settings.ResetsPerHour = 2);
        var (owner, guest) = (await server.NewPlayerAsync(), server.NewDevice());
        await owner.SignUpAsync();
        // The guest asks, not the owner: someone who forgot the password has no login to ask with.
        Task<JsonObject> AskAsync(string email = "kim@example.org") => guest.SendAsync(9, new() { ["sEmail"] = email });

        async Task<string> MailedTokenAsync()
        {
            // Receiving must start before the request, which may deliver its mail before it
            // returns. Awaiting it at this point would wait for a mail that nobody has asked for
            // yet.
            var receiving = mailbox.ReceiveAsync();
            (await AskAsync()).AssertStatus(0);
            var mail = await receiving;
            Assert.Contains("RCPT TO:<kim@example.org>", mail);
            // The link names the public address from the settings, not the one the test server
            // listens on, so only the token is taken from it.
            return Regex.Match(mail, @"https://game\.example\.org/reset\?token=([\w-]+)").Groups[1].Value;
        }

        async Task<HttpStatusCode> SubmitAsync(string token, string password)
        {
            using var form = new FormUrlEncodedContent([new("token", token), new("password", password)]);
            return (await Device.Http.PostAsync(new Uri(server.Address, "/reset"), form)).StatusCode;
        }

        (await AskAsync()).AssertStatus(5, "without mail settings");
        // The settings are changed while the server runs and must take effect with the next
        // request.
        var smtp = server.Settings.Smtp;
        (smtp.Host, smtp.Port, smtp.StartTls, smtp.From) = ("127.0.0.1", mailbox.Port, false, "game@example.org");
        server.Settings.PublicUrl = new Uri("https://game.example.org");
        (await AskAsync("nobody@example.org")).AssertStatus(7);
        // This link is left unused until its lifetime is over.
        var expired = await MailedTokenAsync();
        (await AskAsync()).AssertStatus(5, "over the limit");
        // A link that has reached its full lifetime is already refused. The jump also clears the
        // hourly limit, or the next mail could not be sent.
        server.Time.Now += server.Settings.ResetLinkLifetime;
        Assert.Equal(HttpStatusCode.BadRequest, await SubmitAsync(expired, "too late"));

        var token = await MailedTokenAsync();
        Assert.DoesNotContain(token, server.DumpAll());
        // Opening the link only shows a form that carries the token along. It must not use the
        // token up, since mail programs may open links in advance, and the submission below still
        // has to work.
        var page = await Device.Http.GetStringAsync(
            new Uri(server.Address, $"/reset?token={token}"), TestContext.Current.CancellationToken);
        Assert.Contains($"value=\"{token}\"", page);
        Assert.Equal(HttpStatusCode.OK, await SubmitAsync(token, "brand new"));
        Assert.Equal(HttpStatusCode.BadRequest, await SubmitAsync(token, "second use"));
        (await owner.SendAsync(7)).AssertStatus(2, "logged out by the reset");
        var accounts = server.Dump("Accounts").Count;
        // The changed XP marks the save of the logged-out device. The login with the new password
        // finds 10, so the refused sync stored nothing.
        owner.Save["xp"] = 99;
        (await owner.SyncAsync()).AssertStatus(2, "a logged-out device is told so, and is no new player");
        Assert.Equal(accounts, server.Dump("Accounts").Count);
        (await guest.LogInAsync()).AssertStatus(8);
        (await guest.LogInAsync(password: "brand new")).AssertStatus(0)["saveData"].AssertHas("""{"xp":10}""");
        var stranger = server.NewDevice();
        stranger.Token = "never issued";
        (await stranger.SyncAsync()).AssertStatus(0, "a token that the server never knew starts a new player, as before");

        // The mailbox is disposed again at the end of the method, so Dispose has to bear a second
        // call.
        mailbox.Dispose();
        (await AskAsync()).AssertStatus(5, "with the mail server down");
    }
}
