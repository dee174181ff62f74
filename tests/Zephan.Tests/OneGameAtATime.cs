using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Zephan.Tests.OneGameAtATime", "Zephan.Tests")]
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Zephan.Tests;

/// <summary>
/// A process holds one game, so its tests run one after another. To run side by side, test.sh starts several processes
/// and gives each its share: with ZEPHAN_SHARE=2/6 a process runs the second of every six tests.
/// </summary>
public sealed class OneGameAtATime(IMessageSink sink) : XunitTestFramework(sink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    sealed class Executor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink sink)
        : XunitTestFrameworkExecutor(assembly, sources, sink)
    {
        protected override void RunTestCases(
            IEnumerable<IXunitTestCase> testCases, IMessageSink results, ITestFrameworkExecutionOptions options)
        {
            var share = (Environment.GetEnvironmentVariable("ZEPHAN_SHARE") ?? "1/1").Split('/').Select(int.Parse).ToArray();
            var ordered = testCases.OrderBy(test => test.DisplayName).ThenBy(test => test.UniqueID);
            FreshStart.Restore();
            base.RunTestCases(ordered.Where((_, index) => index % share[1] == share[0] - 1).ToList(), results, options);
        }
    }
}
