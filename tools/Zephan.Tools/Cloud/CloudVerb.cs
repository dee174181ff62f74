/*
 * Builds the "cloud" command and its subcommands prepare, show and account. Verb gives each of
 * them the required --cloud option and runs its handler through Guarded, so a handler's return
 * value becomes the exit code and an expected failure becomes a line on the error stream. The
 * handlers leave the database work to CloudCensus and WorldDigest and print what comes back.
 */
using System.CommandLine;
using Zephan.CloudSide;
using Zephan.Services;

namespace Zephan.Tools;

/// <summary>Sets up and looks into a cloud that many machines share, on a PostgreSQL server.</summary>
sealed class CloudVerb : IVerb
{
    public Command Describe()
    {
        var command = new Command("cloud", "Sets up a shared cloud on a PostgreSQL server, makes its accounts and counts what it holds.");
        command.Add(Verb("prepare", "Makes or brings up to date the tables, indexes and functions (run again, it changes nothing).", Prepare));
        command.Add(Verb("show", "Prints the counts of teams, members, messages and race rows.", Show));

        var name = new Argument<string>("name") { Description = "The player's name" };
        var provider = new Option<SignInProvider>("--provider") { Description = "The sign-in it stands for", DefaultValueFactory = _ => SignInProvider.Google };
        var residents = new Option<bool>("--residents") { Description = "Makes instead the role, named NAME, that the process running the residents logs in as" };
        // The lambda looks the values up by these same argument and option objects, so each must
        // also be added to the command below to be parsed.
        var account = Verb("account", $"Makes a player's account, a role of the server that the player's game logs in as, and prints its id and address. The role's password, if any, is read from {PasswordVariable}.",
            (cloud, given) => Account(cloud, given.GetRequiredValue(name), given.GetValue(provider), given.GetValue(residents)));
        account.Add(name);
        account.Add(provider);
        account.Add(residents);
        command.Add(account);
        return command;
    }

    /// <summary>
    /// The handler receives --cloud as plain text and interprets it itself, since not every
    /// subcommand needs a server address.
    /// </summary>
    static Command Verb(string name, string description, Func<string, ParseResult, int> run)
    {
        var cloud = new Option<string>("--cloud") { Description = "The cloud: postgresql://user@host:port/database (show also takes a cloud file)", Required = true };
        var command = new Command(name, description) { cloud };
        command.SetAction(given => Guarded(() => run(given.GetRequiredValue(cloud), given)));
        return command;
    }

    /// <summary>
    /// Bad input and database errors end in their message and exit code 1. Any other exception
    /// passes through to the command-line library.
    /// </summary>
    static int Guarded(Func<int> run)
    {
        try
        {
            return run();
        }
        catch (Exception error) when (error is ArgumentException or Npgsql.NpgsqlException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    static int Prepare(string cloud, ParseResult _)
    {
        var address = PostgresAddress.Parse(cloud);
        CloudCensus.Prepare(address, new GameCloud());
        Console.WriteLine($"The cloud at {address} is ready.");
        return 0;
    }

    /// <summary>
    /// The text is handed on unparsed, because a cloud file is allowed here as well as an address.
    /// </summary>
    static int Show(string cloud, ParseResult _)
    {
        Console.WriteLine(WorldDigest.Of(cloud));
        return 0;
    }

    /// <summary>Where the password of a new account's role is read from; it is never printed.</summary>
    const string PasswordVariable = "ZEPHAN_ACCOUNT_PASSWORD";

    static int Account(string cloud, string name, SignInProvider provider, bool residents)
    {
        // Guarded turns this into a message and exit code 1, before the server is contacted.
        if (name.Trim().Length == 0)
            throw new ArgumentException("An account needs a name.");
        var address = PostgresAddress.Parse(cloud);
        // An unset variable and an empty one both give null, so an empty password is never passed
        // on.
        var password = Environment.GetEnvironmentVariable(PasswordVariable) is { Length: > 0 } given ? given : null;
        // Here the given name is itself the role to log in as, and the provider plays no part. For
        // a player, the role in the printed address is the id that AddAccount returns.
        if (residents)
        {
            CloudCensus.AddResidentsRole(address, name.Trim(), password);
            Console.WriteLine($"The residents' role {name.Trim()} on {address}: run them with --cloud {address.As(name.Trim()).Url()}");
            return 0;
        }

        var id = CloudCensus.AddAccount(address, provider, name, password);
        Console.WriteLine($"{id} {name.Trim()} ({provider}) on {address}: the player's game runs with --cloud {address.As(id).Url()}");
        return 0;
    }
}
