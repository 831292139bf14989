using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using ClearToBoard.Server;

namespace ClearToBoard.Dev;

// A password changed through the mailed link, as a player does it on another computer.
public sealed partial class RealServer
{
    /// <summary>Asks for the mail, takes the link from it and sets the new password, which logs out every device.</summary>
    public void ResetPassword(string email, string password) => Task.Run(async () =>
    {
        using var mailbox = new TcpListener(IPAddress.Loopback, 0);
        mailbox.Start();
        var smtp = _settings.Smtp;
        (smtp.Host, smtp.Port, smtp.StartTls, smtp.From) =
            ("127.0.0.1", ((IPEndPoint)mailbox.LocalEndpoint).Port, false, "game@example.org");
        _settings.PublicUrl = Address;

        using var http = new HttpClient { BaseAddress = Address };
        var mail = ReceiveMailAsync(mailbox);
        var request = new Json { ["iAppVer"] = BundleVersion.s_iBuildNumber, ["iCmd"] = 9, ["sEmail"] = email };
        using var ask = await http.PostAsync(GameServer.ApiPath, Form(("data", request.ToString())));
        if (Json.Parse(await ask.Content.ReadAsStringAsync()).Status() != eServerStatus.OK)
            throw new DriverException($"The server sent no mail to {email}.");
        var token = Regex.Match(await mail, @"reset\?token=([\w-]+)").Groups[1].Value;
        using var set = await http.PostAsync("/reset", Form(("token", token), ("password", password)));
        set.EnsureSuccessStatusCode();
    }).GetAwaiter().GetResult();

    private static FormUrlEncodedContent Form(params (string Key, string Value)[] fields) =>
        new(fields.Select(field => KeyValuePair.Create(field.Key, field.Value)));

    /// <summary>Just enough of a mail server to take one mail, with its soft line breaks undone.</summary>
    private static async Task<string> ReceiveMailAsync(TcpListener listener)
    {
        using var client = await listener.AcceptTcpClientAsync();
        using var reader = new StreamReader(client.GetStream());
        await using var writer = new StreamWriter(client.GetStream()) { AutoFlush = true, NewLine = "\r\n" };
        await writer.WriteLineAsync("220 ready");
        var (mail, inData) = ("", false);
        while (await reader.ReadLineAsync() is { } line and not ".")
        {
            mail += line + "\n";
            if (!inData)
                await writer.WriteLineAsync((inData = line == "DATA") ? "354 go on" : "250 ok");
        }

        await writer.WriteLineAsync("250 taken");
        return mail.Replace("=\n", "").Replace("=3D", "=");
    }
}
