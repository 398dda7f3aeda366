/*
 * Times purchases one after another against a real server running on a temporary folder, and
 * returns the milliseconds of the measured steps. One player signs in over HTTP and one shopper
 * does the steps, with seeded random numbers so that runs draw alike. The shopper's verification
 * runs before the times are handed back, and the folder is deleted whether the run succeeds or
 * throws.
 */
using System.Diagnostics;
using Microsoft.Extensions.Configuration;

namespace Frostline.Dev;

/// <summary>
/// Purchases as the game's embedded server takes them: over loopback, each answered only once it is stored for good. Times
/// every call from sent to answered.
/// </summary>
internal static class PurchaseBench
{
    private const int WarmUp = 50;
    private const int Measured = 1000;

    public static List<double> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("frostline-bench-").FullName;
        try
        {
            var settings = new Dictionary<string, string?> { ["Server:NewAccount:Admin"] = "true" };
            using var server = GameServer.Start(new ServerOptions(folder, new ConfigurationBuilder().AddInMemoryCollection(settings).Build()));
            // The caller blocks here. Task.Run keeps the awaits off the caller's synchronization
            // context, so blocking cannot deadlock on it, and GetResult rethrows a failure without
            // wrapping it in an AggregateException.
            return Task.Run(async () =>
            {
                using var http = SiegeHttp.Client(await server.address);
                var player = await SiegePlayer.SignInAsync(http, server.salt, "bench", new Random(1));
                var shopper = await Shopper.StartAsync(player, new Random(2));
                var times = new List<double>();
                for (var i = 0; i < WarmUp + Measured; i++)
                {
                    var start = Stopwatch.GetTimestamp();
                    await shopper.StepAsync();
                    // Steps 0 to 49 run but leave no time, so the list holds 1000 entries, in call
                    // order.
                    if (i >= WarmUp) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }

                await shopper.VerifyAsync();
                return times;
            }).GetAwaiter().GetResult();
        }
        finally
        {
            // The server is declared inside the try, so it is disposed before its folder is
            // deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
