/*
 * Runs the load against a fixed-answer server and then against the game server on each available
 * store, and prints a table comparing them. The fixed run must come first, because the first
 * result serves as the ceiling for the others. Each store is seeded, read directly, then served
 * over HTTP, and is gone before the next one is opened. Warm-up runs come before the measured ones
 * and their results are dropped.
 */
using Trivia.Server;
using Trivia.ServerLoad;

// The game server under load on loopback. Options: --players 1000 --in-flight 64 --rounds 30 --seconds 120 --rows 1000000;
// PostgreSQL runs when TRIVIA_TEST_POSTGRES names a server (bench/server-load.sh starts one).
var players = Option("--players", 1000);
var rounds = Option("--rounds", 30);
var inFlight = Option("--in-flight", 64);
var limit = TimeSpan.FromSeconds(Option("--seconds", 120));
var rows = Option("--rows", 1_000_000);
var postgres = Environment.GetEnvironmentVariable("TRIVIA_TEST_POSTGRES");
// Two requests to begin with and three a round: 30 rounds make 92. The fixed server gets the same
// number per client, which keeps the runs comparable.
var requestsPerPlayer = 2 + 3 * rounds;
Console.WriteLine($"{players} players at once, {requestsPerPlayer} requests each (sign in, write, then {rounds} × read, update, ranking), " +
    $"at most {inFlight} on their way at once, at most {limit.TotalSeconds:0} s a run; {rows:N0} seeded players");

var results = new List<(string Name, PlayerLoad.Result Result)>();
await using (var fixedServer = await FixedAnswerServer.StartAsync())
{
    await PlayerLoad.RunFixed(new Uri(fixedServer.Urls.Single()), players, 3, inFlight, limit); // warm-up
    results.Add(("fixed JSON (ceiling)", await PlayerLoad.RunFixed(new Uri(fixedServer.Urls.Single()), players, requestsPerPlayer, inFlight, limit)));
    await fixedServer.StopAsync();
}

// Functions rather than open stores, so that each is created and seeded only when its turn comes.
var stores = new List<Func<Task<SeededStore>>> { () => SeededStore.Sqlite(rows) };
if (string.IsNullOrEmpty(postgres)) Console.WriteLine("PostgreSQL skipped: TRIVIA_TEST_POSTGRES is not set");
else stores.Add(() => SeededStore.Postgres(postgres, rows));

foreach (var open in stores)
{
    // The time printed covers creating and migrating the store as well as loading the rows.
    var seeding = System.Diagnostics.Stopwatch.StartNew();
    await using var store = await open();
    Console.WriteLine($"{store.Engine}: {rows:N0} players seeded in {seeding.Elapsed.TotalSeconds:0.0} s");
    var (topP50, topP99, placeP50, placeP99) = await store.MeasureRankingReads(rows);
    Console.WriteLine($"{store.Engine}: ranking read at the store, uncached: top 100 p50 {topP50:0.00} ms, p99 {topP99:0.00} ms; " +
        $"place of the last player p50 {placeP50:0.00} ms, p99 {placeP99:0.00} ms");

    // Port 0 lets the system pick a free port, which is why the address is read from Urls only
    // after the server has started.
    var server = ServerApp.Build([
        "--urls", "http://127.0.0.1:0", .. store.ServerArguments,
        "--Logging:LogLevel:Default=Warning",
        // One loopback address plays every player: the per-client limits would stop the load itself.
        "--RateLimits:SignInsPerMinute=100000000", "--RateLimits:Burst=100000000", "--RateLimits:RequestsPerSecond=100000000",
    ]);
    await server.StartAsync();
    var address = new Uri(server.Urls.Single());
    // The warm-up's players, at most 100, stay in the store, so the measured run finds them beside
    // the seeded ones.
    await PlayerLoad.RunPlayers(address, Math.Min(players, 100), 2, inFlight, limit); // warm-up
    results.Add(($"{store.Engine} game server", await PlayerLoad.RunPlayers(address, players, rounds, inFlight, limit)));
    // The server is stopped and disposed before the iteration ends, since leaving the scope
    // disposes the store and deletes its data.
    await server.StopAsync();
    await server.DisposeAsync();
}

var ceiling = results[0].Result.PerSecond;
Console.WriteLine();
Console.WriteLine($"{"run",-24} {"requests",9} {"seconds",8} {"req/s",9} {"p50 ms",8} {"p99 ms",8} {"errors",7} {"of ceiling",10}");
foreach (var (name, result) in results)
{
    var (p50, p99) = result.Stats.Percentiles();
    // P0 prints the ratio as a whole percentage: 500 req/s under a ceiling of 2,000 shows 25%.
    Console.WriteLine($"{name,-24} {result.Requests,9} {result.Seconds,8:0.00} {result.PerSecond,9:0} {p50,8:0.00} {p99,8:0.00} {result.Errors,7} {result.PerSecond / ceiling,10:P0}");
    // The condition does not look at the kind: it prints all of a run's kinds or none, leaving out
    // the fixed run, whose single kind would repeat the line above.
    foreach (var kind in result.Stats.Kinds.Where(_ => results.Count > 1 && name != results[0].Name))
    {
        var (kindP50, kindP99) = result.Stats.Percentiles(kind);
        Console.WriteLine($"  {kind,-22} {"",9} {"",8} {"",9} {kindP50,8:0.00} {kindP99,8:0.00}");
    }
}
return 0;

// The fallback is used when the name is absent or comes last, and when its value is not a whole
// number, does not fit an int or is below 1. So "--rounds 0" still gives 30, and callers can count
// on a positive number.
int Option(string name, int fallback)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out var value) && value > 0 ? value : fallback;
}
