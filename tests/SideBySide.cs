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

            var runs = Enumerable
                .Range(0, lines)
                .Select(line => cases.Where((_, index) => index % lines == line).ToList())
                .Select(line =>
                    Task.Run(() =>
                        base.RunTestCollectionAsync(messageBus, testCollection, line, cancellationTokenSource)
                    )
                );
            var summary = new RunSummary();
            foreach (var run in await Task.WhenAll(runs))
                summary.Aggregate(run);
            return summary;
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
