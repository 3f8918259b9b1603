using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Tamsel.Tests.SideBySideFramework", "Tests")]

namespace Tamsel.Tests;

/// <summary>
/// The cases of a class run one after another, beside the other classes. Those of a class marked so run in this many
/// lines side by side instead, each line taking every so many of them: a class whose cases each cook a dish or two took
/// minutes alone, which the whole run then waited for. Mark only a class whose cases share nothing that could race.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SideBySideAttribute(int lines) : Attribute
{
    public int Lines => lines;
}

/// <summary>The runner's own way of running tests, but for the classes marked <see cref="SideBySideAttribute"/>.</summary>
public sealed class SideBySideFramework(IMessageSink sink) : XunitTestFramework(sink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assembly, ISourceInformationProvider source, IMessageSink sink)
        : XunitTestFrameworkExecutor(assembly, source, sink)
    {
        protected override async void RunTestCases(
            IEnumerable<IXunitTestCase> testCases,
            IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions
        )
        {
            using var runner = new Runner(
                TestAssembly,
                testCases,
                DiagnosticMessageSink,
                executionMessageSink,
                executionOptions
            );
            await runner.RunAsync();
        }
    }

    private sealed class Runner(
        ITestAssembly assembly,
        IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnostics,
        IMessageSink execution,
        ITestFrameworkExecutionOptions options
    ) : XunitTestAssemblyRunner(assembly, testCases, diagnostics, execution, options)
    {
        protected override async Task<RunSummary> RunTestCollectionAsync(
            IMessageBus messageBus,
            ITestCollection testCollection,
            IEnumerable<IXunitTestCase> testCases,
            CancellationTokenSource cancellationTokenSource
        )
        {
            var cases = testCases.ToList();
            var lines = LinesOf(cases);
            if (lines <= 1)
                return await base.RunTestCollectionAsync(messageBus, testCollection, cases, cancellationTokenSource);

            var bus = new OnceEach(messageBus);
            var runs = Enumerable
                .Range(0, lines)
                .Select(line => cases.Where((_, index) => index % lines == line).ToList())
                .Select(line =>
                    Task.Run(() => base.RunTestCollectionAsync(bus, testCollection, line, cancellationTokenSource))
                );
            var summary = new RunSummary();
            foreach (var run in await Task.WhenAll(runs))
                summary.Aggregate(run);
            return summary;
        }

        /// <summary>
        /// Tells the runner once that the collection, the class or a method begins, as its first line begins it, and
        /// that it has ended, as its last line ends it: the runner takes a second beginning of one for a fault.
        /// </summary>
        private sealed class OnceEach(IMessageBus bus) : IMessageBus
        {
            private readonly Dictionary<string, int> _lines = [];

            public bool QueueMessage(IMessageSinkMessage message)
            {
                var (key, step) = message switch
                {
                    ITestMethodStarting starting => (KeyOf(starting.TestMethod), 1),
                    ITestMethodFinished finished => (KeyOf(finished.TestMethod), -1),
                    ITestClassStarting starting => (KeyOf(starting.TestClass), 1),
                    ITestClassFinished finished => (KeyOf(finished.TestClass), -1),
                    ITestCollectionStarting starting => (KeyOf(starting.TestCollection), 1),
                    ITestCollectionFinished finished => (KeyOf(finished.TestCollection), -1),
                    _ => ("", 0),
                };
                return step == 0 || IsFirstOrLast(key, step) ? bus.QueueMessage(message) : true;
            }

            private bool IsFirstOrLast(string key, int step)
            {
                lock (_lines)
                {
                    var open = _lines.GetValueOrDefault(key) + step;
                    _lines[key] = open;
                    return step > 0 ? open == 1 : open == 0;
                }
            }

            private static string KeyOf(ITestCollection collection) => collection.UniqueID.ToString();

            private static string KeyOf(ITestClass testClass) =>
                $"{KeyOf(testClass.TestCollection)} {testClass.Class.Name}";

            private static string KeyOf(ITestMethod method) => $"{KeyOf(method.TestClass)} {method.Method.Name}";

            // The runner's own bus, which goes with the runner.
            public void Dispose() { }
        }

        // A class of its own is a collection of its own; cases that share a named collection stay in one line.
        private static int LinesOf(List<IXunitTestCase> cases)
        {
            var classes = cases.Select(testCase => testCase.TestMethod.TestClass.Class).DistinctBy(type => type.Name);
            return
                classes.ToList() is [var only]
                && only.GetCustomAttributes(typeof(SideBySideAttribute)).SingleOrDefault() is { } marked
                ? marked.GetConstructorArguments().OfType<int>().Single()
                : 1;
        }
    }
}
