using BenchmarkDotNet.Running;

// In process: the game's projects are built once by the solution, not again for each benchmark.
var inProcess = args.Contains("--inProcess") ? args : [.. args, "--inProcess"];
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(inProcess);
