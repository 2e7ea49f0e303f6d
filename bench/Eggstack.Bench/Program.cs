using BenchmarkDotNet.Running;

// --farm-profile [LINES...] prints where a frame of the large farm goes instead of benchmarking.
if (args is ["--farm-profile", .. string[] lines])
{
    Eggstack.Bench.Game.LargeFarmProfile.Run([.. lines.Select(int.Parse)]);
    return;
}

// --write-large-farm DIR writes the large farm's saves, for the desktop program's --data-dir DIR.
if (args is ["--write-large-farm", string directory])
{
    if (Eggstack.Bench.Game.LargeFarmSaves.Write(directory) is { } error)
    {
        Console.Error.WriteLine(error);
        Environment.Exit(1);
    }
    return;
}

// Runs every benchmark in this assembly; pass --filter to pick some (see README).
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
