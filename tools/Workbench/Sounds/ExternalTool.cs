using System.ComponentModel;
using System.Diagnostics;

namespace Tamsel.Workbench.Sounds;

/// <summary>A program that is needed to make sounds, though not to play them.</summary>
public sealed record ExternalTool(string Program, string Package)
{
    /// <summary>Runs the program from one scratch file to another, and returns what it wrote.</summary>
    /// <param name="input">The content of the input file.</param>
    /// <param name="arguments">The command line, given the paths of the input and the output.</param>
    public byte[] Convert(byte[] input, Func<string, string, string[]> arguments)
    {
        var scratch = Directory.CreateTempSubdirectory("tamsel-sound-");
        try
        {
            var inputPath = Path.Combine(scratch.FullName, "input");
            var outputPath = Path.Combine(scratch.FullName, "output");
            File.WriteAllBytes(inputPath, input);
            Run(arguments(inputPath, outputPath), outputPath);
            return File.ReadAllBytes(outputPath);
        }
        catch (Win32Exception)
        {
            throw new SoundException($"{Program} is missing: install the package {Package}");
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private void Run(string[] arguments, string outputPath)
    {
        using var process = new Process();
        process.StartInfo = new(Program, arguments) { RedirectStandardError = true };
        process.Start();
        var complaints = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0 || !File.Exists(outputPath))
            throw new SoundException($"{Program} failed: {complaints.Trim()}");
    }
}
