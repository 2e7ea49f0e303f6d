/*
 * Runs a private Xvfb server for tests and ends it on disposal. Start walks through up to twenty
 * display numbers, launches the server on one that looks free and hands back an instance only once
 * that display's socket file exists. The instance then owns the process, so the caller must
 * dispose it or the server keeps running.
 */
using System.Diagnostics;
using System.Globalization;

namespace Eggstack.Desktop.Tests.Support;

/// <summary>An Xvfb screen of the test's own, kept while many runs of the program come and go on it.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value, such as ":4711".</summary>
    public string Name { get; }

    /// <summary>Starts Xvfb on a free display number and waits until it takes connections.</summary>
    public static VirtualDisplay Start()
    {
        string xvfb = DesktopProgram.Xvfb ?? throw new InvalidOperationException("Xvfb is not installed (apt-get install xvfb).");
        // A random start makes it unlikely that test runs side by side try the same numbers; 4711,
        // for example, gives 4711 to 4730.
        int first = Random.Shared.Next(200, 30000);
        for (int number = first; number < first + 20; number++)
        {
            string socket = "/tmp/.X11-unix/X" + number.ToString(CultureInfo.InvariantCulture);
            if (File.Exists("/tmp/.X" + number.ToString(CultureInfo.InvariantCulture) + "-lock") || File.Exists(socket))
                continue;
            var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string argument in new[] { ":" + number.ToString(CultureInfo.InvariantCulture), "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
                start.ArgumentList.Add(argument);
            var server = Process.Start(start)!;
            // Both redirected pipes are drained and the text dropped, since a full pipe would
            // block the server.
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var waited = Stopwatch.StartNew();
            while (!File.Exists(socket) && !server.HasExited && waited.Elapsed < TimeSpan.FromSeconds(10))
                Thread.Sleep(20);
            if (File.Exists(socket))
                return new VirtualDisplay(server, ":" + number.ToString(CultureInfo.InvariantCulture));
            // Still running here means the ten seconds ran out, so this server is ended before the
            // next number is tried.
            if (!server.HasExited)
                server.Kill();
            server.Dispose();
        }
        throw new InvalidOperationException($"Xvfb did not start on any display from :{first} to :{first + 19}.");
    }

    public void Dispose()
    {
        if (!_server.HasExited)
            _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
