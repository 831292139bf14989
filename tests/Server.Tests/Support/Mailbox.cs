/*
 * Plays the mail server for one mail at a time. A test gives Port to the sender and awaits
 * ReceiveAsync, which accepts one connection, answers each command and returns what was said.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ClearToBoard.Server.Tests;

/// <summary>Just enough of a mail server to take a mail.</summary>
internal sealed class Mailbox : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose, so Port has a real value once the constructor has started the
    /// listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public Mailbox() => _listener.Start();

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <returns>The next mail's envelope and text, with soft line breaks undone.</returns>
    public async Task<string> ReceiveAsync()
    {
        using var client = await _listener.AcceptTcpClientAsync();
        using var reader = new StreamReader(client.GetStream());
        await using var writer = new StreamWriter(client.GetStream()) { AutoFlush = true, NewLine = "\r\n" };
        await writer.WriteLineAsync("220 ready");
        var mail = new StringBuilder();
        var inData = false;
        // Ends at the lone dot that closes a mail, or at null if the client hangs up.
        while (await reader.ReadLineAsync() is { } line and not ".")
        {
            mail.Append(line).Append('\n');
            // Commands get a reply each, but after DATA the lines are text and must get none.
            if (!inData)
                await writer.WriteLineAsync((inData = line == "DATA") ? "354 go on" : "250 ok");
        }

        await writer.WriteLineAsync("250 taken");
        // "=3D" comes last: decoded first, one at the end of a line would look like a soft break
        // and join two lines.
        return mail.Replace("=\n", "").Replace("=0D=0A", "\n").Replace("=3D", "=").ToString();
    }

    public void Dispose() => _listener.Dispose();
}
