/*
 * Takes either a range of levels for the bot or a script of steps for one game. The action in
 * Describe picks the way: text that LevelRange can parse goes to BotRun, and other text goes to
 * Play with a GameSetup built from the options. Play opens and boots the game, then hands the
 * steps one by one to Take, which looks them up in the Steps table. The number the action returns
 * is the exit code.
 */
using System.CommandLine;
using System.Globalization;
using Zephan.Services;

namespace Zephan.Tools;

/// <summary>Plays a script of steps without a window.</summary>
sealed class PlayVerb : IVerb
{
    /// <summary>
    /// The first word of Usage is the name that Take matches, and the whole of it is shown in the
    /// help, so a new row is all that a new step needs. The text passed in is the trimmed rest of
    /// the step.
    /// </summary>
    static readonly (string Usage, Action<TestGame, string> Take)[] Steps =
    [
        ("tap PATH", (game, path) => game.Tap(path)),
        ("tap-at X Y", (game, place) => game.Tap(Points(place)[0])),
        ("drag X Y X Y", (game, places) => game.Drag(Points(places)[0], Points(places)[1])),
        ("press X Y", (game, place) => game.Press(Points(place)[0])),
        ("move X Y", (game, place) => game.MoveTo(Points(place)[0])),
        ("release", (game, _) => game.Release()),
        ("wheel NOTCHES", (game, notches) => game.Wheel(Number(notches))),
        ("escape", (game, _) => game.Escape()),
        ("type TEXT", (game, text) => game.Type(text)),
        ("wait SECONDS", (game, seconds) => game.Wait(Number(seconds))),
        ("wait-for PATH", (game, path) => game.WaitFor(path)),
        ("wait-gone PATH", (game, path) => game.WaitUntilGone(path)),
        ("clock HOURS", (game, hours) => game.MoveClock(TimeSpan.FromHours(Number(hours)))),
        ("minimise SECONDS", (game, seconds) => game.Minimise(TimeSpan.FromSeconds(Number(seconds)))),
        ("network off|on", (_, state) => Conditions.Everywhere.Offline = state switch
        {
            "off" => true,
            "on" => false,
            _ => throw new ArgumentException($"network is off or on, not '{state}'"),
        }),
        ("win", (game, _) => game.SkipToWin()),
        ("restart", (game, _) => game.Restart()),
        ("shot FILE.png", (game, file) => game.Screenshot(file)),
        ("controls", (_, _) => Console.WriteLine(TestGame.DescribeControls())),
        ("tree [PATH]", (game, path) => PrintTree(path == "" ? Stage.Root : game.Find(path), "")),
        ("log", (game, _) => Console.WriteLine(string.Join('\n', game.Logged))),
    ];

    public Command Describe()
    {
        var script = new Argument<string>("steps")
        {
            Description = $"FROM[-TO] for the bot to play those levels; or steps with ';' between them: {string.Join("; ", Steps.Select(step => step.Usage))}. "
                + "A path is names of nodes, such as PauseMenu/Close; places are canvas units from the lower left corner.",
        };
        // Nullable and without a default, so that the action can tell an option left out from one
        // given; the bot's branch refuses the call on that.
        var level = new Option<int?>("--level") { Description = "The next level to play" };
        var coins = new Option<int?>("--coins");
        var saved = new Option<string[]>("--set") { HelpName = "KEY=VALUE", Description = "A saved value" };
        var remote = new Option<string[]>("--remote") { HelpName = "KEY=VALUE", Description = "A value of remote configuration" };
        var profile = new Option<string?>("--profile") { Description = "A profile to play on and keep" };
        var now = new Option<DateTime>("--now") { DefaultValueFactory = _ => new GameSetup().Now };
        var seed = new Option<long>("--seed") { DefaultValueFactory = _ => new GameSetup().Seed };
        var size = new Option<string>("--size") { DefaultValueFactory = _ => "540x960" };
        var offline = new Option<bool>("--offline");
        var cloud = new Option<string?>("--cloud") { Description = "A cloud file whose residents live while the game runs" };
        var fromBoot = new Option<bool>("--from-boot") { Description = "Begin before the first frame, not after the start-up" };
        var keepGoing = new Option<bool>("--keep-going") { Description = "List logged errors at the end instead of stopping" };
        var jobs = new Option<int>("--jobs") { Description = "Games side by side, for the bot", DefaultValueFactory = _ => Environment.ProcessorCount };
        var curve = new Option<string>("--curve")
        {
            Description = "Where the bot's run of many levels draws its difficulty curve",
            DefaultValueFactory = _ => Path.GetFullPath(Path.Combine(Content.FindRoot(), "..", "artifacts", "difficulty.png")),
        };
        // Left out of the help. With a range of levels it leads to BotRun.Work in place of
        // BotRun.Run; a script ignores it.
        var worker = new Option<bool>("--worker") { Hidden = true };

        var command = new Command("play", "Has the bot play levels, such as 1-30; or plays a script without a window, such as 'tap Pause; wait 1; shot a.png'.")
        {
            script, level, coins, saved, remote, profile, now, seed, size, offline, cloud, fromBoot, keepGoing, jobs, curve, worker,
        };
        command.SetAction(given =>
        {
            if (LevelRange.Parse(given.GetRequiredValue(script)) is { } levels)
            {
                // The bot plays every level on a fresh game of its own, so it would drop these without a word.
                if (given.GetValue(profile) is not null || given.GetValue(level) is not null || given.GetValue(coins) is not null
                    || given.GetValue(saved) is { Length: > 0 } || given.GetValue(remote) is { Length: > 0 })
                {
                    Console.Error.WriteLine("The bot plays each level on a fresh game: --profile, --level, --coins, --set and --remote are for a script.");
                    return 2;
                }

                return given.GetValue(worker)
                    ? BotRun.Work(levels, given.GetValue(seed))
                    : BotRun.Run(levels, given.GetValue(seed), given.GetValue(jobs), given.GetValue(curve)!);
            }
            // A size such as 540x960 becomes '540 960', which Points reads as one pair. Residents
            // are on just when a cloud file is given.
            return Play(given.GetRequiredValue(script), given.GetValue(fromBoot), given.GetValue(keepGoing), new()
            {
                Level = given.GetValue(level),
                Coins = given.GetValue(coins),
                Saved = Values(given.GetValue(saved)),
                Remote = Values(given.GetValue(remote)),
                Profile = given.GetValue(profile),
                Now = given.GetValue(now),
                Seed = given.GetValue(seed),
                WindowSize = Points(given.GetRequiredValue(size).Replace('x', ' '))[0],
                Offline = given.GetValue(offline),
                Cloud = given.GetValue(cloud),
                Residents = given.GetValue(cloud) is not null,
                OffersDailyTask = true,
            });
        });
        return command;
    }

    static int Play(string script, bool fromBoot, bool keepGoing, GameSetup setup)
    {
        List<string> problems = [];
        // Opened outside the try, so that its log can still be read after a step has failed.
        using var game = TestGame.Open(setup);
        try
        {
            // Has to come before Boot to cover errors logged during the start-up.
            if (keepGoing)
                game.ExpectError("");
            game.Boot();
            if (!fromBoot)
                game.WaitForStartUp();
            // Steps end at a semicolon or a line break, so 'tap Pause; wait 1;' gives two, and the
            // empty piece at the end is dropped. The text of a type step therefore can't hold a
            // semicolon.
            foreach (var step in script.Split([';', '\n'], StringSplitOptions.TrimEntries).Where(step => step != ""))
                Take(game, step);
        }
        catch (JourneyException problem)
        {
            problems.Add(problem.Message);
        }

        // Logged errors go ahead of the message of the step that ended the script, and they alone
        // are enough for exit code 1.
        if (keepGoing)
            problems.InsertRange(0, game.Logged.Where(line => line.IsError).Select(line => line.ToString()).Distinct());
        problems.ForEach(Console.Error.WriteLine);
        return problems.Count > 0 ? 1 : 0;
    }

    static void Take(TestGame game, string step)
    {
        var name = step.Split(' ')[0];
        // Names are compared whole, so 'tap-at 10 20' doesn't match tap, and its action gets '10
        // 20'. An unknown name yields a default tuple whose Take is null, and the JourneyException
        // then ends the script as a reported problem.
        var take = Steps.FirstOrDefault(known => known.Usage.Split(' ')[0] == name).Take;
        (take ?? throw new JourneyException($"There is no step '{name}'."))(game, step[name.Length..].Trim());
    }

    /// <summary>
    /// Prints parents before children, two spaces deeper per level. An inactive child is skipped
    /// with all below it, but the node asked for is printed either way.
    /// </summary>
    static void PrintTree(Node node, string indent)
    {
        var place = Camera.WorldToScreen(node.WorldPosition);
        var components = string.Join(' ', node.Components.Select(component => component.GetType().Name));
        Console.WriteLine($"{indent}{node.Name} ({place.X:0}, {place.Y:0}) {components}");
        foreach (var child in node.Children.Where(child => child.Active))
            PrintTree(child, indent + "  ");
    }

    /// <summary>
    /// The invariant culture keeps 1.5 the same number on a machine that writes decimals with a
    /// comma.
    /// </summary>
    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Pairs up the numbers in order: '10 20 30 40' gives (10, 20) and (30, 40), the two ends of a
    /// drag.
    /// </summary>
    static Vector2[] Points(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number).Chunk(2).Select(pair => new Vector2(pair))];

    /// <summary>
    /// Splits at the first equals sign only, so a=b=c gives the key a with the value b=c. Without a
    /// sign the text is both key and value. A key given twice makes ToDictionary throw.
    /// </summary>
    static Dictionary<string, object> Values(string[]? pairs) =>
        (pairs ?? []).Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => Value(pair[^1]));

    /// <summary>
    /// Tries the narrowest type first: 5 becomes an int and true a bool, while 1.5 or a number too
    /// large for an int stays text.
    /// </summary>
    static object Value(string text) =>
        int.TryParse(text, out var number) ? number : bool.TryParse(text, out var flag) ? flag : text;
}
