using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tamsel.Tests.Desktop;

/// <summary>A program that a test runs, with all that it prints. It does not outlive the test.</summary>
internal sealed class ChildProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process _process = new();
    private readonly ConcurrentQueue<string> _lines = [];

    public ChildProcess(string program, string[] arguments, params (string Name, string Value)[] environment)
    {
        _process.StartInfo = new(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            _process.StartInfo.Environment[name] = value;
        _process.OutputDataReceived += Keep;
        _process.ErrorDataReceived += Keep;
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string[] Lines => [.. _lines];

    /// <summary>One of our own programs, which the build lays beside the tests.</summary>
    public static ChildProcess Own(string name, string[] arguments, params (string, string)[] environment) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, $"{name}.dll"), .. arguments], environment);

    public void WaitUntil(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < Patience && !_process.HasExited, $"No {what}.\n{string.Join('\n', _lines)}");
            Thread.Sleep(millisecondsTimeout: 20);
        }
    }

    public void WaitForLine(string holding) => WaitUntil(() => _lines.Any(line => line.Contains(holding)), holding);

    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), $"{_process.StartInfo.FileName} did not end.");

        // Only the form without a limit waits for the last of the output.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Asks the program to end, as a system that shuts down does.</summary>
    public int Terminate()
    {
        using var kill = new ChildProcess("sh", ["-c", $"kill {_process.Id}"]);
        kill.WaitForExit();
        return WaitForExit();
    }

    /// <summary>Ends the program at once, as a crash or a kill does, and waits until it has ended.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        _process.Kill();
        _process.Dispose();
    }

    private void Keep(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is not null)
            _lines.Enqueue(line.Data);
    }
}
