/*
 * Turns the arguments into one Options value and hands it to the run callback. Read declares the
 * options, whose parsers and validators add errors to the parse result instead of throwing, and it
 * parses everything before it invokes anything. The first error becomes a CannotRunException, so
 * run starts only with values that passed the checks. Defaults that depend on another option are
 * filled in as the command's action builds the record.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Zephan.Desktop;

/// <summary>The command line.</summary>
sealed record Options(string Profile, string? Cloud, Vector2? Size, DateTime? Now, long Seed, bool Offline, bool Editor)
{
    const string TimeFormat = "yyyy-MM-dd HH:mm:ss";
    const int ShortestSide = 100, LongestSide = 16000;

    static readonly Vector2 EditorSize = new(1280, 720);

    /// <summary>Shows the help or runs the game, and gives the exit code.</summary>
    public static int Read(string[] arguments, Action<Options> run)
    {
        // DoNotVerify gives the path even where the folder does not exist yet; without it the
        // result would be empty, and the default profile would land under the working directory.
        var data = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var profile = PathOption("--profile", "DIR", "The folder of the save and the logs [default: in your data folder]");
        var cloud = PathOption("--cloud", "FILE", "The document store [default: cloud.db beside the profiles]");
        var size = new Option<Vector2?>("--size")
        {
            HelpName = "WxH",
            Description = "The window's size [default: 9:16, fitted to the desktop]",
            CustomParser = ReadSize,
        };
        var now = new Option<DateTime?>("--now")
        {
            HelpName = TimeFormat,
            Description = "The time at which the game's clock starts",
            CustomParser = ReadTime,
        };
        var seed = new Option<long?>("--seed") { HelpName = "N", Description = "The seed of all chance" };
        var offline = new Option<bool>("--offline") { Description = "Play as if there were no network" };
        var editor = new Option<bool>("--editor") { Description = "Open the level editor, which has a profile of its own" };

        var command = new RootCommand("Zephan, a ball-shooting match-three game.")
        {
            profile, cloud, size, now, seed, offline, editor,
        };
        // The editor works in a subfolder of the profile: --profile saves --editor gives
        // saves/Editor. The seed is read as nullable so that a given 0 counts, and only a missing
        // one comes from the clock.
        command.SetAction(given => run(new Options(
            given.GetValue(editor)
                ? Path.Combine(given.GetValue(profile) ?? Path.Combine(data, "Zephan"), "Editor")
                : given.GetValue(profile) ?? Path.Combine(data, "Zephan", "Player"),
            given.GetValue(cloud),
            given.GetValue(size) ?? (given.GetValue(editor) ? EditorSize : null),
            given.GetValue(now),
            given.GetValue(seed) ?? TimeProvider.System.GetUtcNow().Ticks,
            given.GetValue(offline),
            given.GetValue(editor))));

        var parsed = command.Parse(arguments);
        // With the library's own handler off, an exception from run passes through Invoke to the
        // caller.
        return parsed.Errors is [var first, ..]
            ? throw new CannotRunException($"{first.Message.TrimEnd('.')}; --help lists the options.")
            : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    static Vector2? ReadSize(ArgumentResult result)
    {
        // A side that is no number becomes 0, which the range check refuses: 540x960 gives 540 and
        // 960, 540xa gives 540 and 0.
        var sides = result.Tokens[0].Value.Split('x').Select(side => int.TryParse(side, out var length) ? length : 0).ToArray();
        if (sides.Length == 2 && sides.All(side => side is >= ShortestSide and <= LongestSide))
            return new Vector2(sides[0], sides[1]);

        result.AddError($"--size takes two sides from {ShortestSide} to {LongestSide}, such as 540x960");
        return null;
    }

    static DateTime? ReadTime(ArgumentResult result)
    {
        if (DateTime.TryParseExact(result.Tokens[0].Value, TimeFormat, CultureInfo.InvariantCulture, default, out var time)
            && time.Year is >= 2000 and < 3000)
            return time;

        result.AddError("--now takes a time in this millennium, such as \"2026-03-02 12:00:00\"");
        return null;
    }

    static Option<string?> PathOption(string name, string kind, string description)
    {
        var option = new Option<string?>(name) { HelpName = kind, Description = description };
        option.Validators.Add(result =>
        {
            // A value that begins with two dashes, such as a mistyped option, is refused here
            // instead of becoming a path.
            if (result.Tokens is [{ Value: "" or ['-', '-', ..] }])
                result.AddError($"{name} needs a path");
        });
        return option;
    }
}
