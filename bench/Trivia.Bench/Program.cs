using BenchmarkDotNet.Running;
using Trivia.Bench;

// `startup [runs]` measures the window's start-up; anything else goes to BenchmarkDotNet.
if (args is ["startup", ..])
    return StartupMeasurement.Run(args.Length > 1 && int.TryParse(args[1], out var runs) ? runs : 7);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
