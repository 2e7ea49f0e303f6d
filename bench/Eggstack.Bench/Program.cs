using BenchmarkDotNet.Running;

// --farm-profile prints where a frame of the large farm goes instead of benchmarking.
if (args is ["--farm-profile"])
{
    Eggstack.Bench.Game.LargeFarmProfile.Run();
    return;
}

// Runs every benchmark in this assembly; pass --filter to pick some (see README).
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
