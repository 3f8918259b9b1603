/*
 * Collects the jobs that the given paths stand for, runs them in parallel, and prints a line for
 * each result and a total. Sheets are read first, one after another; only the rendering is spread
 * over threads, which share the two counters and the writer. Faults are counted rather than
 * thrown, so one bad sheet or sound does not stop the others.
 */
namespace Tamsel.Workbench.Sounds;

/// <summary>Brings the Ogg files under some paths up to date with their sheets, and reports on each.</summary>
public sealed class SoundBuilder(TextWriter output)
{
    /// <summary>
    /// Jobs report from several threads at once, so each line must be written whole.
    /// </summary>
    private readonly TextWriter _output = TextWriter.Synchronized(output);
    private int _rendered;
    private int _faults;

    /// <summary>In a folder, renders what is out of date; a file that is named is rendered anyway.</summary>
    /// <returns>Whether all went without a fault.</returns>
    public bool Build(IEnumerable<string> paths)
    {
        (_rendered, _faults) = (0, 0);
        // Full paths, because they are compared with the full paths of each job's source and
        // output below.
        var named = paths.Select(Path.GetFullPath).ToHashSet();
        // A sheet reached twice, through its folder and by name, gives equal jobs that collapse
        // into one. The stamp is part of the key so that two different sounds of one sheet with
        // the same output survive as rivals, such as variant 1 of "drop" and a sound named
        // "drop-1".
        var jobs = named.SelectMany(JobsAt).DistinctBy(job => (job.Source, job.Output, job.Stamp)).ToList();
        // Grouping by output keeps two threads from writing the same file.
        Parallel.ForEach(
            jobs.GroupBy(job => job.Output),
            rivals =>
            {
                var job = rivals.First();
                if (rivals.Count() > 1)
                    Fault(
                        job.Output,
                        $"it is defined twice, in {string.Join(" and ", rivals.Select(rival => Shown(rival.Source)))}"
                    );
                else
                    Run(job, force: named.Contains(job.Source) || named.Contains(job.Output));
            }
        );
        _output.WriteLine($"{jobs.Count} sounds, {_rendered} rendered, {_faults} faults");
        return _faults == 0;
    }

    private List<SoundJob> JobsAt(string path)
    {
        if (Directory.Exists(path))
            return JobsIn(path, SearchOption.AllDirectories);
        if (SoundSheet.IsSheet(path) && File.Exists(path))
            return JobsOf(path);

        // An Ogg file does not name its sheet, so the sheets beside it are read and only the job
        // that makes it is kept. A sheet that does not exist also ends here and is reported.
        var folder = Path.GetDirectoryName(path);
        var jobs = Directory.Exists(folder)
            ? JobsIn(folder, SearchOption.TopDirectoryOnly).FindAll(job => job.Output == path)
            : [];
        if (jobs.Count == 0)
            Fault(path, "it is not a folder, a recipe, a score or one of their sounds");
        return jobs;
    }

    private List<SoundJob> JobsIn(string folder, SearchOption depth) =>
        [.. Directory.EnumerateFiles(folder, "*.yaml", depth).Where(SoundSheet.IsSheet).Order().SelectMany(JobsOf)];

    private List<SoundJob> JobsOf(string source)
    {
        try
        {
            return SoundSheet.Read(source);
        }
        catch (ContentException error)
        {
            // The empty list lets the remaining sheets go on.
            Fault(source, error.Message);
            return [];
        }
    }

    private void Run(SoundJob job, bool force)
    {
        try
        {
            var (state, measurement) = job.Run(force);
            if (state == SoundState.Rendered)
                Interlocked.Increment(ref _rendered);
            _output.WriteLine($"{state, -9} {Shown(job.Output), -48} {measurement}");
            // A sound with a fault has still been rendered, so it can count in both totals. A
            // recording has no measurement and passes.
            if (measurement?.Fault is { } fault)
                Fault(job.Output, fault);
        }
        catch (SoundException error)
        {
            Fault(job.Source, $"{Path.GetFileName(job.Output)}: {error.Message}");
        }
    }

    private void Fault(string path, string message)
    {
        Interlocked.Increment(ref _faults);
        _output.WriteLine($"FAULT     {Shown(path)}: {message}");
    }

    private static string Shown(string path) => Path.GetRelativePath(Environment.CurrentDirectory, path);
}
