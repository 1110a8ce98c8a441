using System.Globalization;
using Hideout.Bench;

CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

// Headless benchmarks; each prints its figures and asserts nothing.
//   (no argument)  all of them
//   engine | levels | triggers | audio   one of them
var all = new (string Name, Action Run)[]
{
    ("engine", () => EngineBench.Run(Console.Out)),
    ("levels", () => LevelBench.Run(Console.Out)),
    ("triggers", () => TriggerBench.Run(Console.Out)),
    ("audio", () => AudioBench.Run(Console.Out)),
};
if (args is [AudioBench.ChildMode])
    return AudioBench.RunChild(Console.Out);
var chosen = args.Length == 0 ? all : all.Where(b => args.Contains(b.Name)).ToArray();
if (chosen.Length != args.Length && args.Length != 0)
{
    Console.Error.WriteLine($"usage: Hideout.Bench [{string.Join(" | ", all.Select(b => b.Name))}]...");
    return 2;
}
foreach (var bench in chosen)
    bench.Run();
return 0;
