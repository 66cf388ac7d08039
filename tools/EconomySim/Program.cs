using EconomySim;

// dotnet run --project tools/EconomySim -- [accuracy %]... : the first 50 games of each player, averaged over many seeds.
var accuracies = args.Length > 0 ? args.Select(a => double.Parse(a, System.Globalization.CultureInfo.InvariantCulture) / 100) : [0.60, 0.85];
var records = EconomyRecords.From(Path.Combine(AppContext.BaseDirectory, "assets"));
foreach (var accuracy in accuracies) Console.WriteLine(EconomyTable.Print(records, accuracy));
