using System.Diagnostics;

namespace Eggstack.Desktop.Tests.Support;

/// <summary>
/// Runs the built program as a player would start it, in a real window. Under Xvfb when
/// xvfb-run is installed (a known screen size, no window popping up on a developer's desktop),
/// else on the display already open.
/// </summary>
public static class DesktopProgram
{
    /// <summary>A screen comfortably larger than the default portrait window.</summary>
    private const string VirtualScreen = "-screen 0 1280x1024x24";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    private static readonly Lock VirtualScreenGate = new();

    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    /// <summary>The X server itself, for a test that keeps one screen over many runs of the program.</summary>
    public static string? Xvfb { get; } = FindOnPath("Xvfb");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>True when a window can be opened here, under Xvfb or on the current display.</summary>
    public static bool CanOpenWindow => XvfbRun is not null || HasDisplay;

    /// <summary>The program's entry assembly, copied beside the tests by the project reference.</summary>
    public static string AssemblyPath
    {
        get
        {
            string path = Path.Combine(AppContext.BaseDirectory, "Eggstack.Desktop.dll");
            string runtimeConfig = Path.ChangeExtension(path, ".runtimeconfig.json");
            if (!File.Exists(path) || !File.Exists(runtimeConfig))
                throw new FileNotFoundException(
                    $"The desktop program was not built beside the tests ({path} and its runtimeconfig.json).", path);
            return path;
        }
    }

    public sealed record Outcome(int ExitCode, string StandardOutput, string StandardError)
    {
        public override string ToString() =>
            $"exit code {ExitCode}\n--- stdout ---\n{StandardOutput}\n--- stderr ---\n{StandardError}";
    }

    /// <summary>Runs the program without a window (for arguments it refuses before opening one).</summary>
    public static Outcome RunWithoutWindow(params string[] arguments) => RunCopyWithoutWindow(AssemblyPath, arguments);

    /// <summary>Runs the program at <paramref name="assemblyPath"/> (a copy, see <see cref="CopyProgramTo"/>) without a window.</summary>
    public static Outcome RunCopyWithoutWindow(string assemblyPath, params string[] arguments) => Run(DotnetHost(), [assemblyPath, .. arguments]);

    /// <summary>Runs the program outside any virtual screen, with DISPLAY set to <paramref name="display"/> (unset when null).</summary>
    public static Outcome RunWithDisplay(string? display, params string[] arguments) =>
        Run(DotnetHost(), [AssemblyPath, .. arguments], start => start.Environment["DISPLAY"] = display);

    /// <summary>
    /// Copies the built program and everything beside it (its assets too) into <paramref name="directory"/>,
    /// so a test can change what the program ships with; returns the copy's entry assembly.
    /// </summary>
    public static string CopyProgramTo(string directory)
    {
        string from = Path.GetDirectoryName(AssemblyPath)!;
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(directory, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        return Path.Combine(directory, Path.GetFileName(AssemblyPath));
    }

    /// <summary>Runs the program in a window (the test fails when none can be opened).</summary>
    public static Outcome RunInWindow(params string[] arguments) => RunCopyInWindow(AssemblyPath, arguments);

    /// <summary>Runs the program at <paramref name="assemblyPath"/> (a copy, see <see cref="CopyProgramTo"/>) in a window (the test fails when none can be opened).</summary>
    public static Outcome RunCopyInWindow(string assemblyPath, params string[] arguments)
    {
        // Window tests are skipped without a display, except under CI, where they must fail.
        Assert.True(CanOpenWindow, "CI is set but no window can be opened: DISPLAY is unset and xvfb-run is not installed.");
        string[] program = [DotnetHost(), assemblyPath, .. arguments];
        if (XvfbRun is not { } xvfb)
            return Run(program[0], program[1..]);
        // xvfb-run -a takes the first display number without a lock file, so two started together can
        // pick the same one: one server fails and its program finds the other's display, which closes
        // under it. One virtual screen at a time, each searching from a number of its own, so one
        // does not land on a display whose server is still closing from the last run either.
        lock (VirtualScreenGate)
        {
            string firstDisplay = Random.Shared.Next(100, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            return Run(xvfb, ["-a", "-n", firstDisplay, "-s", VirtualScreen, .. program]);
        }
    }

    /// <summary>
    /// Starts the program on <paramref name="display"/> and returns at once, its output thrown away, so
    /// the test can end it as it likes (Kill is SIGKILL on Linux: no quit, no save, as a crash or power cut).
    /// </summary>
    public static Process StartOnDisplay(string display, params string[] arguments)
    {
        var start = new ProcessStartInfo(DotnetHost()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(AssemblyPath);
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the program.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static Outcome Run(string fileName, IEnumerable<string> arguments, Action<ProcessStartInfo>? prepare = null)
    {
        var start = new ProcessStartInfo(fileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        prepare?.Invoke(start);

        using var process = Process.Start(start)
            ?? throw new InvalidOperationException($"Could not start {fileName}.");
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException(
                $"{fileName} {string.Join(' ', start.ArgumentList)} did not exit within {Timeout.TotalSeconds} s.");
        }
        process.WaitForExit();
        return new Outcome(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The same dotnet that runs these tests, so the program gets the same runtime.</summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)
            ? host
            : "dotnet";

    private static string? FindOnPath(string program)
    {
        string[] directories = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        return directories
            .Where(d => d.Length > 0)
            .Select(d => Path.Combine(d, program))
            .FirstOrDefault(File.Exists);
    }
}
