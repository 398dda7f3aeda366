using System.Diagnostics;

namespace Frostline.Dev;

/// <summary>
/// Many players buying at once on one server for a while. Every record must then be what its own answered calls made it,
/// and the server must have logged nothing. Answers the calls per second that it served meanwhile.
/// </summary>
internal sealed class CrowdRun(int players, TimeSpan length, int seed, TextWriter log)
{
    public async Task<double> RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("frostline-siege-").FullName;
        var random = new Random(seed);
        try
        {
            // The whole crowd signs up from this one address.
            using var server = new ServeProcess(folder, "--Server:NewAccount:Admin=true", $"--Server:NewAccountsPerHour={Math.Max(players, new ServerSettings().newAccountsPerHour)}");
            server.Start();
            using var http = SiegeHttp.Client(server.address);
            var seeds = Enumerable.Range(0, players).Select(_ => random.Next()).ToList();
            var shoppers = await Task.WhenAll(seeds.Select(async (playerSeed, index) =>
            {
                var player = await SiegePlayer.SignInAsync(http, server.salt, $"crowd{seed}x{index}", new Random(playerSeed));
                return await Shopper.StartAsync(player, new Random(playerSeed + 1));
            }));

            var callsBefore = shoppers.Sum(shopper => shopper.player.answered);
            var clock = Stopwatch.StartNew();
            using (var shopping = new Shopping(shoppers))
            {
                await Task.Delay(length);
                await shopping.StopAsync();
            }

            var rate = (shoppers.Sum(shopper => shopper.player.answered) - callsBefore) / clock.Elapsed.TotalSeconds;
            foreach (var shopper in shoppers) await shopper.VerifyAsync();
            log.WriteLine($"siege: {players} players, {shoppers.Sum(shopper => shopper.purchases)} purchases, records as answered");

            server.Kill();
            if (server.loggedErrors.Count > 0) throw new SiegeFault($"the server logged {string.Join("\n", server.loggedErrors)}");
            return rate;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
