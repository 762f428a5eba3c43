using Redline.Bench;

// One cold synthesis pass, in a process of its own (see SoundBench).
if (args is [SoundBench.PassArgument])
{
    SoundBench.Pass();
    return;
}

var only = args.Length > 0 ? args[0] : null;
foreach (var bench in Benches.All)
{
    if (only is not null && !bench.Name.Contains(only, StringComparison.OrdinalIgnoreCase)) continue;
    Console.WriteLine($"== {bench.Name}");
    bench.Run();
}
