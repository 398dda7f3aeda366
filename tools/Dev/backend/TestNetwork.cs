namespace Frostline.Dev;

/// <summary>The network between a driven game and its server: real sockets, which fail when told to.</summary>
public sealed class TestNetwork() : DelegatingHandler(CloudApp.NewNetwork())
{
    /// <summary>No request gets through.</summary>
    public bool isDown { get; set; }

    /// <summary>This many calls reach the server, which carries them out, and then lose their reply.</summary>
    public int repliesToDrop { get; set; }

    /// <summary>Requests to these paths, such as "cloud/functions/fetchGameData", never reach the server.</summary>
    public HashSet<string> unreachablePaths { get; } = [];

    /// <summary>The next request to this path gets the body in place of the server's answer; the server never sees it.</summary>
    public Dictionary<string, string> cannedReplies { get; } = [];

    /// <summary>The attempts to call a cloud function so far, whatever became of them.</summary>
    public int calls { get; private set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var isCall = request.Headers.Contains(CloudProtocol.CallIdHeader);
        if (isCall) calls++;
        if (isDown) throw new HttpRequestException("The network is down.");

        var path = request.RequestUri!.AbsolutePath.TrimStart('/');
        if (unreachablePaths.Contains(path)) throw new HttpRequestException($"The network cannot reach {path}.");

        if (cannedReplies.Remove(path, out var body)) return new HttpResponseMessage { Content = new StringContent(body) };

        var response = await base.SendAsync(request, cancellationToken);
        if (!isCall || repliesToDrop == 0) return response;

        repliesToDrop--;
        response.Dispose();
        throw new HttpRequestException("The network lost the reply.");
    }
}
