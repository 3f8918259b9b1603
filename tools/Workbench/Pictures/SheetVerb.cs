/*
 * Builds the command that draws one contact sheet, either of the SVG pictures under a content
 * folder or of frames sampled from a rig's animations. The action starts a headless game first,
 * since both branches load through App.Current, and picks the branch by whether the source is a
 * YAML file. Faults are gathered in one ContentCheck, which also decides the exit code, and the
 * sheet is saved with whatever cells were added.
 */
using System.CommandLine;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Pictures;

internal static class SheetVerb
{
    private const int DefaultColumns = 8;
    private const int DefaultCell = 220;

    public static Command Create()
    {
        Argument<string> path = new("PATH") { Description = "A folder of pictures, or a rig's file." };
        Option<string> skin = new("--skin") { Description = "The skin to show a rig in." };
        Option<string[]> only = new("--only")
        {
            Description = "The animations to show.",
            AllowMultipleArgumentsPerToken = true,
        };
        Option<int> columns = new("--columns")
        {
            Description = "Cells in a row, and frames of an animation.",
            DefaultValueFactory = _ => DefaultColumns,
        };
        Option<int> cell = new("--cell")
        {
            Description = "A cell's size in pixels.",
            DefaultValueFactory = _ => DefaultCell,
        };
        var output = Verbs.OutOption();

        Command verb = new("sheet", "Draw the pictures under a folder, or frames of each animation of a rig.")
        {
            path,
            output,
            skin,
            only,
            columns,
            cell,
        };
        verb.SetAction(given =>
        {
            using var game = new HeadlessGame();
            // Zero or negative numbers are raised to 1, so --columns 0 gives a sheet of one
            // column.
            using var sheet = new ContactSheet(Math.Max(given.GetValue(columns), 1), Math.Max(given.GetValue(cell), 1));
            var check = new ContentCheck();
            // The content folder is tried before the fixture folder, and a path under neither is
            // kept as typed. Slashes and dots are trimmed from both ends, so the content folder
            // itself, "." relative to itself, becomes the empty path.
            var source = InContent(given.GetRequiredValue(path));
            if (ContentPath.IsYaml(source))
                check.Try(
                    new Place(source),
                    () => AddRig(sheet, source, given.GetValue(skin), given.GetValue(only) ?? [])
                );
            else
                AddPictures(sheet, source, check);

            // A sheet without cells is not saved, so a run that finds nothing leaves an earlier
            // output file as it was.
            if (!sheet.IsEmpty)
                sheet.Save(given.GetRequiredValue(output).FullName);
            check.Report(new Place(source), game.TakeErrors());
            return Verbs.Conclude(check.Faults);
        });
        return verb;
    }

    /// <summary>Takes a path on disk as well as one from the content folder.</summary>
    private static string InContent(string path) =>
        new[] { Repository.ContentFolder, Repository.FixtureFolder }
            .Select(folder => Path.GetRelativePath(folder, Path.GetFullPath(path)).Replace('\\', '/'))
            .FirstOrDefault(inner => !inner.StartsWith("..", StringComparison.Ordinal), path)
            .Trim('/', '.');

    private static void AddPictures(ContactSheet sheet, string source, ContentCheck check)
    {
        // The closing slash keeps "food" from matching "foodstuff/a.svg". An empty source gives an
        // empty prefix, which takes in the pictures of all folders.
        var folder = source.Length == 0 ? "" : source + "/";
        var files = Repository
            .Content.Files()
            .Where(file => SvgFile.IsSvg(file) && (file == source || file.StartsWith(folder, StringComparison.Ordinal)))
            .ToList();
        if (files.Count == 0)
            check.Report(new Place(source), ["There are no pictures here."]);

        // One renderer serves all files. Its sprite has to be set before Bounds is read, as the
        // bounds belong to the picture shown at that moment.
        var renderer = new Node("Picture").Add<SpriteRenderer>();
        foreach (var file in files)
        {
            check.Try(
                new Place(file),
                () =>
                {
                    renderer.Sprite = App.Current.Content.Load<Sprite>(file);
                    // The label is the path inside the folder: for "food", "food/fruit/apple.svg"
                    // becomes "fruit/apple". A source that is itself the file keeps its whole
                    // path, since the prefix with its slash is longer than the file's name and
                    // slicing by it would throw.
                    sheet.Add(
                        Path.ChangeExtension(file == source ? file : file[folder.Length..], null),
                        renderer.Bounds
                    );
                }
            );
        }
    }

    private static void AddRig(ContactSheet sheet, string file, string? skin, string[] only)
    {
        var data = App.Current.Content.Load<RigData>(file);
        var rig = new Node("Rig").Add(new Rig { Data = data, Skin = skin });
        if (
            rig.FindFaults()
                .Concat(only.Where(name => !rig.Has(name)).Select(name => $"The rig has no animation '{name}'."))
                .FirstOrDefault() is
            { } fault
        )
            throw new Place(file).Fault(fault);

        // Names given with --only keep the order in which they were typed; otherwise the rig's own
        // order holds.
        var names = only.Length > 0 ? only : data.Animations.Select(animation => animation.Name);
        // Shares run from 0 to 1 with both ends included: 8 columns give 0, 1/7, 2/7 up to 1. The
        // divisor is at least 1, so a single column gives share 0 and not 0/0.
        var shares = Enumerable.Range(0, sheet.Columns).Select(frame => frame / MathF.Max(sheet.Columns - 1, 1));
        var frames = names.SelectMany(name => shares.Select(share => (Name: name, Share: share))).ToList();

        // One view for all frames, so that movement shows as movement.
        var view = rig.Bounds;
        foreach (var (name, share) in frames)
        {
            rig.Scrub(name, share);
            view = view.Including(rig.Bounds);
        }
        // A second pass is needed because the shared view is complete only when all frames have
        // been measured. Each pose is set again before its cell is added.
        foreach (var (name, share) in frames)
        {
            rig.Scrub(name, share);
            // The label holds the time in seconds: share 0.5 of a 3 s "walk" reads "walk 1.50",
            // with a point in any culture.
            sheet.Add(FormattableString.Invariant($"{name} {share * rig.DurationOf(name):0.00}"), view);
        }
        // Without animations both loops are skipped, so the view is still the bounds of the rig as
        // it was built.
        if (frames.Count == 0)
            sheet.Add("at rest", view);
    }
}
