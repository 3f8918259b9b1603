/*
 * Builds the workbench's command line: each verb's class creates its own command, Main gathers
 * them under one root, and Commands.Run takes that root with the arguments and returns the
 * process's exit code.
 */
using System.CommandLine;
using Tamsel.Desktop;
using Tamsel.Workbench.Bench;
using Tamsel.Workbench.Checks;
using Tamsel.Workbench.Kitchen;
using Tamsel.Workbench.Lips;
using Tamsel.Workbench.Mischief;
using Tamsel.Workbench.Pictures;
using Tamsel.Workbench.Play;
using Tamsel.Workbench.Serving;
using Tamsel.Workbench.Sounds;

namespace Tamsel.Workbench;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        RootCommand workbench = new("The workbench: checks, pictures, automatic play, benchmarks and sounds.");
        // A verb can be called only once it hangs on the root, so a new one needs its line here,
        // before Commands.Run.
        workbench.Add(PlayVerb.Create());
        workbench.Add(BenchVerb.Create());
        workbench.Add(CheckVerb.Create());
        workbench.Add(CookVerb.Create());
        workbench.Add(MonkeyVerb.Create());
        workbench.Add(KillVerb.Create());
        workbench.Add(ShotVerb.Create());
        workbench.Add(LanguagesVerb.Create());
        workbench.Add(FontsVerb.Create());
        workbench.Add(ServeVerb.Create());
        workbench.Add(SheetVerb.Create());
        workbench.Add(SoundsVerb.Create());
        workbench.Add(LipsVerb.Create());
        return Commands.Run(workbench, arguments);
    }
}
