namespace Frostline.Dev;

/// <summary>
/// Shoppers buy without pause while the server's process is killed at random moments and started again; now and then a
/// start is killed too, before it serves. After each kill the database must pass its full check; at checkpoints every
/// record must be what its answered calls made it.
/// </summary>
internal sealed class KillRun(int kills, int players, double dropShare, int seed, TextWriter log)
{
    private const int CheckEvery = 10;
    private const int MinLifeMs = 30;
    private const int MaxLifeMs = 400;
    private const int StartKillEvery = 4;
    private const int MaxStartMs = 600;

    public async Task<SiegeReport> RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("frostline-siege-").FullName;
        var random = new Random(seed);
        try
        {
            using var server = new ServeProcess(folder, "--Server:NewAccount:Admin=true");
            server.Start();
            using var http = SiegeHttp.Client(server.address);
            var shoppers = new List<Shopper>();
            for (var i = 0; i < players; i++)
            {
                var player = await SiegePlayer.SignInAsync(http, server.salt, $"siege{seed}x{i}", new Random(random.Next()));
                player.dropShare = dropShare;
                shoppers.Add(await Shopper.StartAsync(player, new Random(random.Next())));
            }

            var startKills = 0;
            for (var done = 0; done < kills;)
            {
                using var shopping = new Shopping(shoppers);
                for (var stretch = Math.Min(CheckEvery, kills - done); stretch > 0; stretch--, done++)
                {
                    await Task.Delay(random.Next(MinLifeMs, MaxLifeMs));
                    server.Kill();
                    if (server.CheckIntegrity() is { } finding) throw new SiegeFault($"After kill {done + 1}: {finding}");
                    if (done % StartKillEvery == 0)
                    {
                        _ = server.Launch();
                        await Task.Delay(random.Next(MaxStartMs));
                        server.Kill();
                        startKills++;
                        if (server.CheckIntegrity() is { } found) throw new SiegeFault($"After a kill at start: {found}");
                    }

                    server.Start();
                }

                await shopping.StopAsync();
                foreach (var shopper in shoppers) await shopper.VerifyAsync();
                log.WriteLine($"siege: {done} kills, {shoppers.Sum(shopper => shopper.purchases)} purchases, records as answered");
            }

            server.Kill();
            return new SiegeReport(
                server.starts - 1,
                startKills,
                shoppers.Sum(shopper => shopper.purchases),
                shoppers.Sum(shopper => shopper.player.dropped),
                [.. server.loggedErrors]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
