using System.CommandLine;
using System.Diagnostics;
using Zephan.Desktop;

namespace Zephan.Tools;

/// <summary>Measures speed and memory in the real window. It is a benchmark: it prints figures and judges none.</summary>
sealed class BenchVerb : IVerb
{
    public Command Describe()
    {
        var command = new Command("bench", "Measures the game in a window at 540 x 960 (and 1080 x 1920) with no frame limit, "
            + "under Xvfb and software GL, and prints a line 'name value unit' for each figure, with what it is made of and its "
            + "limit beside it. CONFIGURATION=Release is the one to measure.");
        var cloud = new Option<string?>("--cloud") { Description = "Measures the cloud on this PostgreSQL server too: postgresql://user@host:port/database" };
        var only = new Option<string[]>("--only")
        {
            Description = "Runs only these parts, each for its figures: "
                + string.Join("; ", Figures.Parts.Select(part => $"{part.Key} ({part.Value})")),
            AllowMultipleArgumentsPerToken = true,
        };
        only.AcceptOnlyFromAmong([.. Figures.Parts.Keys]);
        command.Add(cloud);
        command.Add(only);
        command.SetAction(given => Environment.GetEnvironmentVariable("DISPLAY") is null or ""
            ? UnderXvfb()
            : Measure(given.GetValue(cloud), given.GetValue(only) is { Length: > 0 } parts ? parts.ToHashSet() : null));
        return command;
    }

    static int Measure(string? server, IReadOnlySet<string>? only)
    {
        // As the game's own program does, before the cloud's figures start threads of their own.
        NativeHeap.ShareHeaps();

        // As the game keeps them in the user's cache folder, where a second start finds them.
        Picture.KeepDrawingsIn(Path.GetFullPath(Path.Combine(Content.Root, "..", "artifacts", "drawings")));
        var figures = new Figures(only);
        if (figures.Wants("cloud"))
            CloudBench.Run((name, value, unit) => figures.Report(name, value, unit));
        if (server is not null && figures.Wants("cloud"))
            CloudBench.RunOn(Services.PostgresAddress.Parse(server), (name, value, unit) => figures.Report(name, value, unit));
        Benchmark.Run(figures);
        Launch.Run(figures);
        return 0;
    }

    static int UnderXvfb()
    {
        using var bench = Process.Start(new ProcessStartInfo("xvfb-run")
        {
            // Tall enough for a window of 1080 x 1920.
            Arguments = Quoted(["-a", "-s", "-screen 0 1280x2048x24", Environment.ProcessPath!, .. Environment.GetCommandLineArgs()]),
            // A device that takes the sound as fast as it is played, so that the game makes and mixes it as it would.
            Environment = { ["LIBGL_ALWAYS_SOFTWARE"] = "1", ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
        bench.WaitForExit();
        return bench.ExitCode;
    }

    static string Quoted(string[] arguments) => string.Join(' ', arguments.Select(argument => $"\"{argument}\""));
}
