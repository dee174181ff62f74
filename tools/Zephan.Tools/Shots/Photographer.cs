/*
 * Turns a shot into a PNG and a list of problems. The public Take decides whether the running game
 * can serve again, and the private one brings it to the backdrop, opens the form, takes the
 * picture and inspects the form. They share sharedBackdrop, which names the backdrop that the game
 * has been left on in a clean state, or is null when the next shot needs a new game. Calls must
 * come one at a time, and Dispose closes the last game.
 */
using AppFramework.Localization;
using Zephan.Core;
using Zephan.Flow;
using Zephan.UI;

namespace Zephan.Tools;

/// <summary>Takes shots one after another, starting the game anew only when it has to.</summary>
sealed class Photographer(string folder, Language language) : IDisposable
{
    const float SecondsToOpen = 5, SecondsToFirstTurn = 15;

    TestGame? game;
    Backdrop? sharedBackdrop;

    /// <summary>The files written so far.</summary>
    public List<string> Pictures { get; } = [];

    static bool IsPlayersTurn => GameManager.Procedure.CurrentProcedure is ProcedureGame { GameStateName: "GamePlayingState" };

    /// <summary>Writes the picture, and returns what is wrong with it.</summary>
    public List<string> Take(Shot shot)
    {
        // A null sharedBackdrop equals no backdrop, so it forces a new game here as well.
        if (game is null || !shot.SharesGame || sharedBackdrop != shot.On)
        {
            Dispose();
            game = TestGame.Open(InLanguage(shot.Setup)).ExpectError("");
        }

        // The log runs on through shots that share a game, so the lines already there are skipped
        // and only this shot's errors are charged to it.
        var (logged, problems) = (game.Logged.Count(), new List<string>());
        Diagnostics.Guard(() => problems.AddRange(Take(game, shot)));
        problems.AddRange(game.Logged.Skip(logged).Where(line => line.IsError).Select(line => line.ToString()));
        // After a problem the state of the game is in doubt, and the next shot starts anew.
        if (problems.Count > 0)
            sharedBackdrop = null;
        return [.. problems.Distinct()];
    }

    public void Dispose()
    {
        game?.Dispose();
        (game, sharedBackdrop) = (null, null);
    }

    /// <summary>
    /// Closed copies may still be found by name, so only live ones count, and the last of them
    /// wins.
    /// </summary>
    static Node? FindForm(string name) => Stage.Root.FindAll(name).LastOrDefault(node => node.IsLive);

    internal static void OpenByName(TestGame game, Shot shot)
    {
        // An unknown prefab gives a null type, which is not assignable, so it goes to the second
        // way of opening.
        if (typeof(UIForm).IsAssignableFrom(Assets.Find<Prefab>(shot.Form)?.ComponentType))
            Popups.Open(shot.Form, userData: shot.UserData);
        else
            GameManager.UI.ShowUIForm(shot.Form, UIGroups.General, userData: shot.UserData);
        game.WaitUntil(() => FindForm(shot.Form) is not null, SecondsToOpen, shot.Form);
    }

    internal static void ReachMap(TestGame game) => game.WaitForStartUp().WaitUntil(
        () =>
        {
            // Closes one popup a second, not one a frame, which leaves time for it to go and for
            // the next in line to appear.
            if (Time.Frame % Time.StepsPerSecond == 0)
                UIComponent.Instance.CurrentPopup?.OnClose();
            return game.Procedure != "ProcedureExecuteProcess" && UIComponent.Instance.CurrentPopup is null;
        },
        what: "the map to come to rest");

    static void ReachLevel(TestGame game)
    {
        if (game.WaitForStartUp().Procedure != "ProcedureGame")
        {
            ReachMap(game);
            GameManager.Event.Fire(null, GameStartEventArgs.Create());
        }

        // A level that begins with a lesson waits for the player before its first turn, and is taken as it stands.
        game.WaitUntil(() => game.Procedure == "ProcedureGame");
        // Gives up quietly after 15 seconds, because a lesson may hold back the first turn for
        // good.
        for (var second = 0; second < SecondsToFirstTurn && !IsPlayersTurn; second++)
            game.Wait(1);
    }

    /// <summary>
    /// Copies the saved values first; writing into the given dictionary would change a setup that
    /// other shots hold too.
    /// </summary>
    GameSetup InLanguage(GameSetup setup) =>
        setup with { Saved = new(setup.Saved) { [Constant.PlayerData.Language] = $"{language}" } };

    List<string> Take(TestGame game, Shot shot)
    {
        if (sharedBackdrop is null)
            Reach(game, shot.On);
        shot.Before?.Invoke(game);
        // Asked before anything is opened: a form that belongs to the backdrop is neither opened
        // again nor closed afterwards.
        var wasOpen = FindForm(shot.Form) is not null;
        if (shot.Open is not null)
            shot.Open(game);
        else if (!wasOpen)
            OpenByName(game, shot);
        shot.Then?.Invoke(game);

        var file = Path.Combine(folder, $"{shot.Name}.png");
        game.Wait(shot.Seconds).Screenshot(file);
        Pictures.Add(file);
        var form = FindForm(shot.Form);
        List<string> problems = form is null ? ["The form is not on the screen."] : [.. Inspection.Of(form, forPlayers: !shot.IsForDevelopers)];
        // PutAway runs only for a sharing shot whose form was not there before; if it fails, the
        // game is not used again.
        sharedBackdrop = shot.SharesGame && (wasOpen || PutAway(game, form)) ? shot.On : null;
        return problems;
    }

    static bool PutAway(TestGame game, Node? form)
    {
        // Only a popup can be closed this way; a missing form or one of the other kind costs a new
        // game.
        if (form?.Get<UIForm>() is not { } popup)
            return false;
        Popups.Close(popup);
        game.Wait(1);
        return !form.IsLive && UIComponent.Instance.CurrentPopup is null;
    }

    void Reach(TestGame game, Backdrop backdrop)
    {
        switch (backdrop)
        {
            case Backdrop.Map:
                ReachMap(game.Boot());
                break;
            case Backdrop.Level:
                ReachLevel(game.Boot());
                break;
            case Backdrop.Launch:
                game.Boot();
                break;
            case Backdrop.Bare:
                game.BootBare(language);
                break;
        }
    }
}
