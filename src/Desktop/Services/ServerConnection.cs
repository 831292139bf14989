namespace ClearToBoard.Desktop;

/// <summary>Posts to the one game server of this run. Certificates are checked by the system.</summary>
/// <param name="address">Requests wait for it, since the embedded server may still be starting. Null is no server at all.</param>
public sealed class ServerConnection(Task<Uri?> address) : IHttp, IDisposable
{
    private const int LargestReplyBytes = 32 << 20;

    private readonly Lazy<HttpClient> _client = new(() => CreateClient(address.Result!));
    private int _underWay;

    public Uri? Address => address.IsCompletedSuccessfully ? address.Result : null;

    public bool IsBusy => Volatile.Read(ref _underWay) > 0;

    public async Task<string?> PostAsync(string path, IReadOnlyDictionary<string, string> form, CancellationToken cancel)
    {
        Interlocked.Increment(ref _underWay);
        try
        {
            // Even encoding a save and opening a socket are kept off the frame's thread.
            return await Task.Run(() => SendAsync(path, form, cancel), cancel).ConfigureAwait(false);
        }
        catch (Exception e)
            when (e is HttpRequestException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            Log.Warning($"The game server did not answer: {e.Message}");
            return null;
        }
        finally
        {
            Interlocked.Decrement(ref _underWay);
        }
    }

    public void Dispose()
    {
        if (_client.IsValueCreated)
            _client.Value.Dispose();
    }

    /// <summary>Neither a redirect nor, for plain HTTP, a proxy may take a token anywhere else.</summary>
    private static HttpClient CreateClient(Uri server) => new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseProxy = !server.IsLoopback,
        UseCookies = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    { MaxResponseContentBufferSize = LargestReplyBytes };

    private async Task<string?> SendAsync(string path, IReadOnlyDictionary<string, string> form, CancellationToken cancel)
    {
        if (await address.WaitAsync(cancel) is not { } server)
            return null;
        using var content = new FormUrlEncodedContent(form);
        using var reply = await _client.Value.PostAsync(server.AbsoluteUri.TrimEnd('/') + path, content, cancel);
        // Whatever character set the reply claims: an unknown one would throw, and JSON is UTF-8.
        return System.Text.Encoding.UTF8.GetString(await reply.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(cancel));
    }
}
