using BenchmarkDotNet.Running;

// Runs every benchmark in this assembly; pass --filter to pick some (see README).
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
