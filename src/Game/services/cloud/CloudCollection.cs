using static Frostline.Shared.CloudProtocol;

namespace Frostline.Game;

/// <summary>One of the backend's document collections, oldest document first.</summary>
public sealed class CloudCollection(CloudApp app, string name, int skip = 0)
{
    public CloudCollection Skip(int count) => new(app, name, count);

    public async Task<int> CountAsync() => (await QueryAsync("")).total;

    /// <summary>The reply's code is empty on success.</summary>
    public Task<Documents> GetAsync() => QueryAsync($"?skip={skip}");

    /// <summary>Safe from any thread. It never fails and never logs, because the log is what calls it.</summary>
    public Task AddAsync(object document)
    {
        var content = CloudApp.Json(document);
        return Task.Run(async () =>
            await ((Task)app.SendAsync(CollectionsPath + name, content)).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing));
    }

    private async Task<Documents> QueryAsync(string query)
    {
        var path = CollectionsPath + name + query;
        var documents = await app.ExchangeAsync<Documents>(path, null);
        if (documents.code != TokenExpired) return documents;

        await app.RefreshAccessTokenAsync();
        return await app.ExchangeAsync<Documents>(path, null);
    }
}
