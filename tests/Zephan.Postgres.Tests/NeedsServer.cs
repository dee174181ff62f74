using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Zephan.Postgres.Tests.NeedsServer", "Zephan.Postgres.Tests")]
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Zephan.Postgres.Tests;

/// <summary>
/// These tests need a PostgreSQL server: tests/postgres.sh starts one of its own and names it in ZEPHAN_POSTGRES. Without
/// one they do not run, and say so.
/// </summary>
public sealed class NeedsServer(IMessageSink sink) : XunitTestFramework(sink)
{
    /// <summary>The server to test on, as "postgresql://user@host:port/database"; none when there is none.</summary>
    public static string? Address => Environment.GetEnvironmentVariable("ZEPHAN_POSTGRES") is { Length: > 0 } address ? address : null;

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    sealed class Executor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink sink)
        : XunitTestFrameworkExecutor(assembly, sources, sink)
    {
        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink results, ITestFrameworkExecutionOptions options)
        {
            if (Address is null)
            {
                Console.WriteLine("No PostgreSQL server is named in ZEPHAN_POSTGRES: the store's tests on PostgreSQL are skipped. tests/postgres.sh starts one.");
                testCases = [];
            }

            base.RunTestCases(testCases, results, options);
        }
    }
}
