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

// --repeat-loads N FRAMES loads the large farm's saves N times, FRAMES frames apart, printing the heap.
if (args is ["--repeat-loads", string loads, string frames])
{
    Eggstack.Bench.Game.RepeatedLoads.Run(int.Parse(loads), int.Parse(frames));
    return;
}

// Runs every benchmark in this assembly; pass --filter to pick some (see README).
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
