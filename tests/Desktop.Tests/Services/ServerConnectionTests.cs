/*
 * Checks that a post to a server ends in the answer's body or in null, whatever goes wrong. The
 * first test plays the server itself on a loopback socket and sends raw answers, including broken
 * ones. The second goes through a LocalServer, once working and once hindered. The log is silenced
 * meanwhile and its sink restored afterwards.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ClearToBoard.Desktop.Tests;

public sealed class ServerConnectionTests : IDisposable
{
    private static readonly Dictionary<string, string> Form = new() { ["locale"] = "en_US", ["data"] = """{"iCmd":0}""" };

    /// <summary>
    /// The sink is static and shared. This initializer runs before the constructor body replaces
    /// it, so it holds the earlier one.
    /// </summary>
    private readonly Action<LogLevel, string> _sink = Log.Sink;

    public ServerConnectionTests() => Log.Sink = (_, _) => { };

    private static CancellationToken Cancel => TestContext.Current.CancellationToken;

    public void Dispose() => Log.Sink = _sink;

    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Type: text/plain; charset=nonsense\r\nContent-Length: 4\r\n\r\nüé", "üé")]
    [InlineData("HTTP/1.1 500 Oops\r\nContent-Length: 2\r\n\r\n{}", null)]
    [InlineData("HTTP/1.1 307 Moved\r\nLocation: /elsewhere\r\nContent-Length: 0\r\n\r\n", null)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 50\r\n\r\n{", null)]
    [InlineData("garbage", null)]
    [InlineData(null, null)]
    public async Task EveryAnswerEndsInItsBodyOrNull(string? answer, string? expected)
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint then reports.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var connection = new ServerConnection(Task.FromResult<Uri?>(new Uri($"http://{listener.LocalEndpoint}/game/")));
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(Cancel);
        // Not awaited yet, because the reply can only come once the code below has accepted and
        // answered.
        var reply = connection.PostAsync("/AppApi/", Form, timeout.Token);

        using var client = await listener.AcceptSocketAsync(Cancel);
        var request = new byte[4096];
        // The path is appended to the base address; joining them by the usual Uri rules would drop
        // /game.
        Assert.StartsWith("POST /game/AppApi/ ", Encoding.UTF8.GetString(request, 0, await client.ReceiveAsync(request, Cancel)));
        Assert.True(connection.IsBusy);
        // The request has arrived by now, so this cancels a post that is waiting for its answer.
        if (answer == null)
            await timeout.CancelAsync();
        await client.SendAsync(Encoding.UTF8.GetBytes(answer ?? ""), Cancel);
        // Ending the stream makes the answer that promises 50 bytes and brings one count as cut
        // off, instead of leaving the client waiting.
        client.Shutdown(SocketShutdown.Send);

        Assert.Equal(expected, await reply.WaitAsync(ChildProcess.Patience, Cancel));
        // No second connection may be waiting, so neither the redirect nor a failure has led to
        // another one.
        Assert.False(connection.IsBusy || listener.Pending());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ARequestWaitsForTheEmbeddedServerAndABrokenOneIsMerelyOffline(bool broken)
    {
        using var folder = new ScratchFolder();
        if (broken)
            await File.WriteAllTextAsync(folder["server"], "a file in the way", Cancel);
        // Disposal runs in reverse: the connection goes first, then the server, then the folder it
        // uses.
        using var server = new LocalServer(folder.Root);
        using var connection = new ServerConnection(server.Address);
        var reply = await connection.PostAsync("/AppApi/", Form, Cancel);
        // A missing reply gives null and one without iStatus gives false, so the two cannot be
        // confused.
        Assert.Equal(broken ? null : true, reply?.Contains("iStatus"));
    }
}
