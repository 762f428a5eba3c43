using Redline.Bench;

var only = args.Length > 0 ? args[0] : null;
foreach (var bench in Benches.All)
{
    if (only is not null && !bench.Name.Contains(only, StringComparison.OrdinalIgnoreCase)) continue;
    Console.WriteLine($"== {bench.Name}");
    bench.Run();
}
