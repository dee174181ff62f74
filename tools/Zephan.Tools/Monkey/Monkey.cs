using Zephan.Core;
using Zephan.Level;
using Zephan.Services;
using Zephan.UI;

namespace Zephan.Tools;

/// <summary>
/// One run of random play from a fresh profile, or a save a player could come back with, all of it drawn from one seed, so
/// that the seed repeats it: taps (more of those not yet tapped), drags, Escapes, resizes, jumps of the clock, restarts,
/// failing services, words typed into fields, turns aimed with care, and teammates who leave or remove the player. It
/// notes the name of every form that it saw open.
/// </summary>
/// <param name="cloud">A cloud file shared with the residents and perhaps with other games; without one, a cloud of its own.</param>
public sealed class Monkey(long seed, Action<string> report, MonkeyCloud? cloud = null)
{
    /// <summary>The game time after which a player who can reach neither the map nor a level is stuck.</summary>
    const int StuckSeconds = 600;

    /// <summary>Wall-clock seconds after which a frame that has not returned is a game caught in a loop.</summary>
    const int HungSeconds = 180;

    /// <summary>The game seconds for which an advert that failed to load may still be missing when asked for.</summary>
    const int FailingAftermath = 120;

    /// <summary>What the game logs as an error when a service that it was told to fail does so.</summary>
    static readonly string[] ServiceFailures = ["FailedToLoad", "is not in dic", "Queued event Error", "GoogleSignIn ERROR"];

    /// <summary>
    /// Some a win short of what the next level opens: 22 wins its way into merge, 29 into the team battle, 32 into the
    /// balloon rise, 36 into the pass and 59 into the lava dungeon.
    /// </summary>
    static readonly int[] StartLevels = [1, 2, 5, 8, 14, 21, 22, 29, 32, 35, 36, 48, 59, 70, 120, 250];

    /// <summary>
    /// Levels that win shields in the team battle, below those at which the league takes over the way on; some at or past
    /// the levels that teams ask of those who join them, so that a look at another team may end in a move.
    /// </summary>
    static readonly int[] BattleLevels = [30, 36, 40, 48, 70, 120, 250, 500, 3000];

    /// <summary>Among residents the player has teams, and past the last level the league is open.</summary>
    static readonly int[] CloudStartLevels = [21, 22, 22, 29, 32, 36, 40, 48, 59, 70, 120, 250, 4001, 4001, 4001];

    static readonly int[] StartCoins = [0, 40, 900, 25000];
    static readonly Vector2[] WindowSizes = [new(540, 960), new(360, 640), new(800, 480), new(1280, 720), new(450, 1000)];

    /// <summary>What a player may type into a field: words, nothing, markup, a path, letters of other scripts.</summary>
    static readonly string[] Words = ["Mira", "Team Fox", "Red Sky 7", " ", "<b>bold</b>", "/", "\u2801\u2802", "日本語のチーム", "x".PadRight(80, 'x'), "{0}%s"];

    /// <summary>How much more often a button is tapped that this run has not tapped yet, as a curious player does.</summary>
    const int Novelty = 6;

    /// <summary>How much more often still a button not yet tapped is tapped when the last tap brought it up.</summary>
    const int Surprise = 4;

    /// <summary>The merge energy below which a player makes the most of what is left: a fifth of a full store.</summary>
    const int ScarceEnergy = 10;

    /// <summary>The share of turns in a level that a player of each kind aims with care; the rest are shot at random.</summary>
    static readonly double[] Skills = [0, 0.4, 0.8, 0.97];


    /// <summary>What sets the die of the device apart from that of the play.</summary>
    const int DeviceDie = 0x5EED;

    readonly Random dice = new((int)seed ^ (int)(seed >> 32));
    TestGame? game;
    long lastReachable, lastFailing = long.MinValue / 2;
    bool wasInLevel;
    CloudUpsets? upsets;
    double skill;
    int lateArrival, startLevel;

    /// <summary>The player came back in a team to play for the team battle.</summary>
    bool battler;

    /// <summary>One who plays for the battle has been in a level since last trying to move to another team of its list.</summary>
    bool playedSinceStandings;

    /// <summary>A prop of the merge board has been tapped: one who came back for the board goes there before anything else.</summary>
    bool boardSeen;

    /// <summary>The foot of the merge shop's list has been on screen since the shop was opened.</summary>
    bool shopFootSeen;

    /// <summary>
    /// How far one who has asked the shop for all its offers has looked through them since: 0 on the way to the foot of
    /// the list, 1 on the way back to its head, 2 through.
    /// </summary>
    int offersLookedThrough;

    /// <summary>The last button tapped asked to buy the end of adverts.</summary>
    bool endsAdverts;

    /// <summary>The buttons tapped so far, by what they are rather than where they are in a list.</summary>
    readonly HashSet<string> tapped = new(StringComparer.Ordinal);

    /// <summary>
    /// The buttons of what this player came back for, sought as the way on is: the board of a merge event under way, or the
    /// team that the player now leads.
    /// </summary>
    readonly HashSet<string> aims = new(StringComparer.Ordinal);

    /// <summary>The buttons in reach at the last tap, by what they are.</summary>
    readonly HashSet<string> inReach = new(StringComparer.Ordinal);

    /// <summary>The kinds of merge props tapped so far.</summary>
    readonly HashSet<int> tappedProps = [];

    public int Inputs { get; private set; }

    public int Errors { get; private set; }

    public int Stuck { get; private set; }

    public int LevelsEntered { get; private set; }

    /// <summary>The names of the forms seen open.</summary>
    public HashSet<string> FormsOpened { get; } = new(StringComparer.Ordinal);

    /// <summary>How many times each form came into sight: a form seen open that was not at the look before.</summary>
    public Dictionary<string, int> Openings { get; } = new(StringComparer.Ordinal);

    /// <summary>The popups on screen at the last frame, and the other forms at the last look at all of them.</summary>
    readonly HashSet<string> popupsInSight = new(StringComparer.Ordinal), inSight = new(StringComparer.Ordinal), sightNow = new(StringComparer.Ordinal);

    readonly List<UIForm> groupForms = [];

    /// <summary>Teammates who left, and the times the player was removed.</summary>
    public (int Leavings, int Kicks) Upsets => upsets is null ? (0, 0) : (upsets.Leavings, upsets.Kicks);

    /// <summary>Plays for that much game time.</summary>
    public void Play(TimeSpan time)
    {
        Conditions.Everywhere.Fails = Conditions.Everywhere.Offline = false;
        Conditions.Everywhere.Delay = 0;
        // Alone among residents, half the players come back as members of a team of the world. Some of those with a team
        // come back as its leader: its resident leader leaves as they arrive, and hands the lead on to the highest member
        // who stays, the player, who has played past the last level in a team where nobody else has.
        var level = Pick(cloud is null ? StartLevels : CloudStartLevels);
        var heir = false;
        if (cloud is { Team: null } && dice.Next(2) == 0)
        {
            heir = dice.Next(3) == 0;
            cloud = cloud with { Team = MonkeyCloud.RoomyTeam(cloud.File, players: 1, seed, below: heir ? Teams.TeamMemberInfo.MaxLevel : null) };
        }
        else if (cloud is { Team: not null })
        {
            heir = dice.Next(4) == 0;
        }

        if (heir)
            level = Teams.TeamMemberInfo.MaxLevel + 1;

        var now = cloud?.Now ?? new DateTime(2024, 1, 1, 8, 0, 0).AddHours(dice.Next(4 * 365 * 24));
        skill = Pick(Skills);
        // Most of the others who come back in a team while the team battle is on play for it: at a level that takes part,
        // with care, on a clock that stays within the battle, with an eye on its list and on the teams in it.
        battler = !heir && cloud is { Team: not null } && IsBattleOn(now) && dice.Next(4) != 0;
        if (battler)
        {
            level = Pick(BattleLevels);
            skill = Skills[^1];
        }

        startLevel = level;
        var setup = new GameSetup
        {
            Level = level,
            Coins = Pick(StartCoins),
            Now = now,
            Saved = MonkeySaves.Pick(dice, level, now, signsIn: cloud is not null, livesMayBeOut: !battler),
            Seed = seed,
            OffersDailyTask = cloud is not null,
            Profile = cloud?.Profile,
            Cloud = cloud?.File,
            Residents = cloud is not null,
            Frame = step =>
            {
                step();
                lastFrame = Environment.TickCount64;
                Observe();
            },
        };
        MonkeySaves.OnTheDevice(new Random((int)seed ^ (int)(seed >> 32) ^ DeviceDie), level, setup.Saved);
        if (setup.Saved.ContainsKey(Merge.MergeConstant.PlayerData.Merge_Start))
            aims.Add("Merge");
        if (setup.Saved.ContainsKey(Constant.PlayerData.CurrentZephanPassIndex))
            aims.Add(Pass.ZephanPassSeason.Entrance);
        if (heir)
            aims.UnionWith(["TeamTab", "TeamInfo"]);
        lastFrame = Environment.TickCount64;
        using var watchdog = new Timer(_ => CheckHung(), null, TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(5));
        var steps = (long)(time.TotalSeconds * Time.StepsPerSecond);
        try
        {
            Guard(() => game = TestGame.Start(setup));
            if (cloud is not null)
            {
                upsets = new CloudUpsets(cloud.File);
                // Alone, one player in five has not got round to signing in; with a teammate, one in four signs in and
                // joins a while into the play, once the map's settings are in reach with no popup over them.
                if (cloud.Team is not null && dice.Next(4) == 0)
                    lateArrival = 100 + dice.Next(300);
                else
                    Guard(() => cloud.Arrive(game!, signsIn: cloud.Team is not null || dice.Next(5) != 0));
                if (heir && lateArrival == 0)
                {
                    upsets!.LeaderLeaves(cloud.Team!);
                    Guard(() => game!.Wait(3));
                }
            }

            while (game is not null && game.Steps < steps)
            {
                Inputs++;
                Guard(Act);
                Guard(Check);
                if (lateArrival > 0 && Inputs >= lateArrival && !IsPopupUp
                    && TestGame.ControlsInReach().Any(control => control.Node.Name == "SettingsTab"))
                    ArriveLate();
            }
        }
        finally
        {
            Conditions.Everywhere.Fails = Conditions.Everywhere.Offline = false;
            Conditions.Everywhere.Delay = 0;
            try
            {
                upsets?.Dispose();
                game?.Dispose();
            }
            catch (Exception problem)
            {
                Found("error", problem);
            }
        }
    }

    void Act()
    {
        var game = this.game!;
        if (game.LevelState == nameof(GamePlayingState) && dice.NextDouble() < (IsClimbing || IsShortOfTheBalloonRise ? Skills[^1] : skill))
        {
            AimWell();
            return;
        }

        if (dice.Next(2) == 0 && Stage.Root.GetAllBelow<TextField>().Any(field => field.IsEditing))
        {
            game.Type(Pick(Words)).PressKey(Key.Enter);
            game.Wait(0.1f + (float)dice.NextDouble());
            return;
        }

        shopFootSeen &= SoughtShop() is not null;
        var offers = AllOffers();
        if (offers is null)
            offersLookedThrough = 0;
        // One who has asked the shop for all its offers looks through them to the foot of the list and back, stopping at
        // each that it has not tried yet; now and then something else catches the eye.
        else if (offersLookedThrough < 2 && !UntriedOfferInReach(offers) && dice.Next(4) != 0)
        {
            LookThroughOffers(offers);
            game.Wait(0.1f + (float)dice.NextDouble());
            return;
        }
        // One who came back for the board and has never run its energy out, with no more left than the generators before
        // it can still spend and room on the board for what they make, taps them in turn until the energy is gone, and
        // once more to see what the board says then; now and then something else catches the eye.
        if (EnergyToPlayOut() is { Length: > 0 } spenders && dice.Next(8) != 0)
        {
            TapAProp(spenders);
            game.Wait(0.1f + (float)dice.NextDouble());
            return;
        }

        switch (dice.Next(100))
        {
            // On the merge board a player plays with the props more than with the buttons around them, one who came back
            // for it most of all, and with little else while the energy runs out; not while the board's shop is looked
            // through by one who came back for the board, which covers the props.
            case < 60 when ((aims.Contains("Merge") ? dice.Next(4) != 0 : dice.Next(2) == 0) | LiveProps().Any(prop => SpendsScarceEnergy(prop.Model!)))
                && SoughtShop() is null && LiveProps() is { Length: > 0 } props:
                TapAProp(props);
                break;
            case < 45 when TestGame.ControlsInReach().ToArray() is { Length: > 0 } controls:
                var control = Pick(controls.SelectMany(control => Enumerable.Repeat(control, Weight(control.Node))).ToArray());
                inReach.Clear();
                inReach.UnionWith(controls.Select(control => Identity(control.Node)));
                tapped.Add(Identity(control.Node));
                endsAdverts = IsAdvertsEnd(control.Node);
                game.Tap(control.Place);
                if (battler && IsTeamRow(control.Node))
                    ViewTheTeam();
                // One who looks at the list's teams for a move looks on until it has tried one, or has seen what a move asks
                // and then a team that would take it.
                playedSinceStandings &= !(control.Node.Name == "Join" && control.Node.GetAbove<Teams.TeamInfoMenu>() is { } page
                    && IsAnotherTeamsPage(page) && WouldTakeThePlayer(page));
                // Now and then the cloud fails, or a teammate acts, while the tap's request is on its way.
                if (dice.Next(20) == 0)
                    UpsetTheCloud();
                break;
            case < 60:
                var place = Anywhere();
                game.Tap(place);
                // A second tap on the same spot: what was picked up by the first, if anything, acts.
                if (dice.Next(3) == 0)
                    game.Wait(0.2f + (float)dice.NextDouble() * 0.5f).Tap(place);
                break;
            // One who came back for the merge board looks through the whole of its shop: its list is dragged on to what
            // lies below, to the foot, and back.
            case < 78 when SoughtShopList() is { } list:
                LookThrough(list);
                break;
            // On the merge board, a prop is dragged onto one that looks the same now and then, as a player merges.
            case < 78 when dice.Next(3) == 0 && SameLookingProps() is var (from, to):
                game.Drag(from, to, seconds: 0.2f + (float)dice.NextDouble() * 0.5f);
                break;
            case < 78:
                game.Drag(Anywhere(), Anywhere(), seconds: 0.1f + (float)dice.NextDouble());
                break;
            case < 86:
                game.Escape();
                break;
            case < 89:
                Screen.Resize(Pick(WindowSizes));
                break;
            case < 92:
                game.MoveClock(TimeSpan.FromMinutes(dice.Next(-3 * ClockReach(), 4 * ClockReach())));
                break;
            case < 93:
                game.Minimise(TimeSpan.FromMinutes(dice.Next(1, Math.Min(600, ClockReach()))));
                break;
            case < 94:
                game.Restart(TimeSpan.FromMinutes(dice.Next(0, ClockReach())));
                break;
            case < 95 when Stage.Root.GetAllBelow<TextField>().Any(field => field.IsEditing):
                game.Type(Pick(Words)).PressKey(Key.Enter);
                break;
            case < 97:
                UpsetTheCloud();
                break;
            default:
                game.Wait(1 + (float)dice.NextDouble() * 10);
                break;
        }

        game.Wait(0.1f + (float)dice.NextDouble());
    }

    /// <summary>
    /// The way on, to a level and back, and to what the player came back for, is tapped more often than the rest, so that
    /// levels are played too; a button not yet tapped more often than one that was, and more often still when it has come
    /// up since the last tap beside buttons that were there before, as the remove button that a tap on a teammate offers.
    /// </summary>
    int Weight(Node control)
    {
        var standings = LooksForStandings;
        var way = control.Name is "LevelButton" or "Play" ? (standings ? 1 : 8)
            : control.Name is "Continue" or "Claim" || IsAim(control) || IsBattleWay(control) || IsFoundingWay(control)
                || IsShopWay(control) || IsAdvertsEndOffered(control) || endsAdverts && IsStoreYes(control) ? 8 : 1;
        if (standings && control.Path.Contains(BattleButton, StringComparison.Ordinal))
            way *= Surprise;
        if (control.Name == "Merge" && IsAim(control) && (!boardSeen || !HasHadTheBoard))
            way *= Surprise;
        if (IsMoveUnseen(control) || IsRefreshUnseen(control) || IsLeaveWarningUnseen(control)
            || WantsToPlayWithoutLives && control.Name is "LevelButton" or "Play" || endsAdverts && IsStoreYes(control))
            way *= Surprise;
        // One who came back a few wins short of the balloon rise lets the game greet it with the event before it looks in.
        if (AwaitsTheBalloonRise(control))
            return 1;
        // One who climbs the lava dungeon rarely gives up a level of the climb, which would end it.
        if (control.Name is "Quit" or "Retry" && IsClimbing && game!.Procedure == "ProcedureGame")
            return 1;
        var identity = Identity(control);
        if (tapped.Contains(identity))
            return way;
        return Math.Max(way, Novelty) * (inReach.Count > 0 && !inReach.Contains(identity) ? Surprise : 1);
    }

    /// <summary>
    /// The buy of the offer to end adverts that the game makes as one ends: one who has just sat through an advert takes
    /// it up more often than not. The first purchase of any kind ends them too, and the offer with them.
    /// </summary>
    static bool IsAdvertsEndOffered(Node control) => control.Name == "Buy" && control.GetAbove<Ads.RemovePopupAdsMenu>() is not null;

    /// <summary>A buy of the end of adverts: the offer's, or the shop's.</summary>
    static bool IsAdvertsEnd(Node control) => IsAdvertsEndOffered(control)
        || control.Name == "Buy" && control.Parent?.Name == nameof(Rewards.ProductNameType.Remove_ads);

    /// <summary>The store's buy, which one who asked for the end of adverts means, and confirms more often than not.</summary>
    static bool IsStoreYes(Node control) => control.Name == "Buy" && control.Path.StartsWith(nameof(Rewards.StoreStandIn) + "/", StringComparison.Ordinal);

    /// <summary>
    /// A button of what the player came back for; the merge board's entrance only while the event lasts, for once it is over
    /// the entrance reads as finished and opens nothing; the season pass's entrance, for one who came back with the pass a
    /// stage short of its offer, who looks at the pass between levels to see the stage go on, until it has seen the offer.
    /// </summary>
    bool IsAim(Node control) => aims.Contains(control.Name) && (control.Name != "Merge" || IsMergeOn)
        || SeeksThePassOffer && control.GetAbove<Pass.ZephanPassEntrance>() is not null;

    /// <summary>One who came back with the season pass a stage short of its offer, before it has seen the offer.</summary>
    bool SeeksThePassOffer => aims.Contains(Pass.ZephanPassSeason.Entrance) && !FormsOpened.Contains(nameof(Pass.ZephanPassPopupPurchaseMenu));

    static bool IsPassOn => GameManager.IsInit && Pass.ZephanPassSeason.EndDate > Clock.Now;

    static bool IsMergeOn => GameManager.IsInit && GameManager.Merge.CheckMergeCanStart(GameManager.MergePlayerData.MergeDataType);

    /// <summary>
    /// The minutes by which the device's clock is set on, or a day's worth of them back, at a time, and about as long as
    /// the game is left: a day of them, but a few while the merge board is shown, or while one who came back for it has
    /// little energy left, which a player plays out rather than sets the clock for more, or while one out of lives has yet
    /// to ask for a level and see what the game offers then, rather than wait for them, and half an hour for one who
    /// plays for the team battle, climbs the lava dungeon, came back for a merge board whose event lasts, or for the offer
    /// of a pass whose season lasts, that the clock would end, or came back a few wins short of the balloon rise and awaits
    /// its greeting on one of its days.
    /// Once one who came back for the board has had what it came for, its days go as others' do, and the event runs out.
    /// </summary>
    int ClockReach()
    {
        var keepsTheEvent = aims.Contains("Merge") && !HasHadTheBoard;
        var playsOutEnergy = keepsTheEvent && GameManager.IsInit && GameManager.MergePlayerData.EnergyNum < ScarceEnergy;
        return LiveProps().Length > 0 || playsOutEnergy || WantsToPlayWithoutLives ? 3 : battler || IsClimbing || keepsTheEvent && IsMergeOn
            || SeeksThePassOffer && IsPassOn || CameShortOfTheBalloonRise && Events.BalloonRiseComponent.CheckIsOpenDate() ? 30 : 24 * 60;
    }

    /// <summary>One out of lives, who has not yet asked for a level without them.</summary>
    bool WantsToPlayWithoutLives => GameManager.IsInit && GameManager.PlayerData is { LifeNum: <= 0, InfiniteLifeTime: <= 0 }
        && !FormsOpened.Contains(LevelUI.OutOfLifeMenuManager.FreeLifeFormName);

    /// <summary>What one who came back for the merge board came for: the storage box, the energy to its end, and the refresh.</summary>
    static readonly string[] BoardAims = [nameof(Merge.StorageBoxMenu), nameof(Merge.MergeNoEnergyMenu), nameof(Merge.MergeRefreshMenu)];

    bool HasHadTheBoard => BoardAims.All(FormsOpened.Contains);

    /// <summary>
    /// A climb of the lava dungeon under way, or its top reached with the prize still to take: a player sees it through,
    /// playing its levels with care, within the attempt's day and before a new day pays the prize unseen.
    /// </summary>
    static bool IsClimbing => GameManager.IsInit && GameManager.Task.Manager<Events.LavaDungeonTaskManager>() is { } dungeon
        && (dungeon.ActivityState == Events.LavaDungeonTaskManager.LavaDungeonState.Open || dungeon.ClearReward);

    /// <summary>
    /// The balloon rise's entrance, before its start popup has greeted one who came back a few wins short of it: a look in
    /// first would take the place of the greeting, which comes on the way back to the map.
    /// </summary>
    bool AwaitsTheBalloonRise(Node control) => AwaitsTheBalloonRiseGreeting && control.GetAbove<Events.BalloonRiseEntrance>() is not null;

    /// <summary>
    /// One who came back a few wins short of the balloon rise, or past it on a device that has not greeted them with it,
    /// while its start popup has yet to greet them.
    /// </summary>
    bool AwaitsTheBalloonRiseGreeting => startLevel >= BalloonRiseAhead
        && GameManager.IsInit && !GameManager.Setting.GetBool(Events.BalloonRiseConstant.BalloonRiseShowedStartMenu);

    /// <summary>
    /// One who came back a few wins short of the balloon rise and has yet to be greeted by it: it wins its way there on one
    /// of the event's days, which the clock keeps to. One who came back past it on a device that has not greeted them is
    /// greeted on the first visit of the map on one of those days, which the clock's jumps bring round soon enough.
    /// </summary>
    bool CameShortOfTheBalloonRise => startLevel < Events.BalloonRiseConstant.BalloonRiseUnlockLevel && AwaitsTheBalloonRiseGreeting;

    /// <summary>
    /// One who came back a few wins short of the balloon rise plays its levels with care until it is there, to win its way
    /// to the greeting; a player who shoots at random seldom wins the levels before it.
    /// </summary>
    bool IsShortOfTheBalloonRise => CameShortOfTheBalloonRise && GameManager.PlayerData.NowLevel < Events.BalloonRiseConstant.BalloonRiseUnlockLevel;

    /// <summary>The first of the start levels a few wins short of the balloon rise.</summary>
    const int BalloonRiseAhead = 29;

    /// <summary>Whether the team battle is open at that moment of the device's clock.</summary>
    static bool IsBattleOn(DateTime now)
    {
        var battle = new Ranks.TeamRankManager();
        var term = (int)Math.Floor((now - battle.startDate) / TimeSpan.FromDays(7)) + 1;
        return now >= battle.startDate && now < battle.GetEndDateTimeByTerm(term);
    }

    /// <summary>
    /// What one who plays for the team battle seeks: its button on the map, and once a win has taken the team into it, the
    /// way to the team's page, and the join of another team of the battle's list, whose page the list's bubble leads to;
    /// and after a level, the teams of that list. The team's leave only once it has seen what a move asks: a player who
    /// leaves first has no team to move from.
    /// </summary>
    bool IsBattleWay(Node control) => battler && (control.Path.Contains(BattleButton, StringComparison.Ordinal)
        || control.Name is "TeamTab" or "TeamInfo" or "Join" && TakesPartInBattle
        || control.Name is "Leave" && TakesPartInBattle && FormsOpened.Contains(nameof(Teams.ChangeTeamMenu))
        || control.Name is "View team"
        || LooksForStandings && IsTeamRow(control));

    const string BattleButton = "TeamRankEntranceBtn";

    /// <summary>A row of the battle's list of teams, not its reward.</summary>
    static bool IsTeamRow(Node control) => control.Name is not "Reward" && control.GetAbove<Ranks.TeamRankPanelManager>() is not null;

    /// <summary>One who plays for the battle and taps another team's row goes on to that team's page, which the row offers.</summary>
    void ViewTheTeam()
    {
        game!.Wait(0.2f + (float)dice.NextDouble() * 0.5f);
        if (TestGame.ControlsInReach().FirstOrDefault(control => control.Node.Name == "View team") is { Node: not null } view)
        {
            tapped.Add(Identity(view.Node));
            game.Tap(view.Place);
        }
    }

    /// <summary>
    /// What a player without a team seeks who could have one: the team area, and in it the founding of a team of its own
    /// and the choice of its badge.
    /// </summary>
    static bool IsFoundingWay(Node control) => control.Name is "TeamTab" or "Create" or "Badge" && MayFound
        && (control.Name is "TeamTab" || control.GetAbove<Teams.JoinTeamMenu>() is not null);

    static bool MayFound => GameManager.IsInit && GameManager.PlayerData is { LoginType: not PlayerData.LoginType.None } player
        && player.NowLevel >= Flow.OpenLevels.Team && player.GetString(Constant.PlayerData.MyTeamID).Length == 0;

    static bool TakesPartInBattle => GameManager.IsInit && GameManager.PlayerData.GetBool(Constant.PlayerData.TeamRankInited);

    /// <summary>
    /// After a level that counted for the team, one who plays for the battle looks at its list, and at the pages of other
    /// teams, before the next level, until it has tried the join of one that would take it, or once it has seen what a
    /// move asks, until it sees such a team: the battle's button draws the player more than the way on. Its own team's
    /// page is not what it looks for.
    /// </summary>
    bool LooksForStandings => playedSinceStandings && TakesPartInBattle;

    /// <summary>A button's path without the numbers that tell rows of a list apart.</summary>
    static string Identity(Node control) => string.Concat(control.Path.Where(letter => !char.IsAsciiDigit(letter)));

    static Merge.Prop[] LiveProps() => [.. Stage.Root.GetAllBelow<Merge.Prop>().Where(prop => prop.Node.IsLive && prop.Model is not null)];

    /// <summary>
    /// A tap on a prop of the merge board, those of kinds not yet tried more often, and as often as not a second: a prop
    /// picked up by the first acts on the second, a generator makes something or the storage box opens. With the energy
    /// running low, the generators that spend it draw the player most, who uses them, twice a time, to the last unit and
    /// past it, to see what they say then. One who came back for the board spends its energy on the generators that ask
    /// for it, and opens the storage box, always with a second tap, until it has seen what the box holds.
    /// </summary>
    void TapAProp(Merge.Prop[] props)
    {
        boardSeen = true;
        var prop = Pick(props.SelectMany(prop => Enumerable.Repeat(prop, SpendsScarceEnergy(prop.Model!) || IsUnopenedBox(prop) ? Novelty * Surprise
            : IsSought(prop) || !tappedProps.Contains(prop.Model!.PropId) ? Novelty : 1)).ToArray());
        tappedProps.Add(prop.Model!.PropId);
        var place = Camera.WorldToScreen(prop.Node.WorldPosition);
        game!.Tap(place);
        if (SpendsScarceEnergy(prop.Model!) || IsSought(prop) || dice.Next(2) == 0)
            game.Wait(0.2f + (float)dice.NextDouble() * 0.5f).Tap(place);
    }

    /// <summary>What one who came back for the board seeks on it: the generators that spend energy, and the unopened box.</summary>
    bool IsSought(Merge.Prop prop) => aims.Contains("Merge") && (IsUnopenedBox(prop) || SpendsEnergy(prop.Model!));

    bool IsUnopenedBox(Merge.Prop prop) => aims.Contains("Merge") && prop is Merge.StorageBox && !FormsOpened.Contains("StorageBoxMenu");

    static bool SpendsEnergy(Merge.PropLogic prop) =>
        prop is { EnergyConsumedForGeneration: > 0, CurManualCapacity: > 0, IsLocked: false, IsAvailable: true };

    /// <summary>
    /// The generators on the bare board that spend energy, for one who came back for the board and has yet to run its
    /// energy out, while they can still spend all that is left and there is room for what they make; none otherwise.
    /// </summary>
    Merge.Prop[] EnergyToPlayOut()
    {
        if (!aims.Contains("Merge") || FormsOpened.Contains(nameof(Merge.MergeNoEnergyMenu)) || !UIComponent.Exists
            || UIComponent.Instance.CurrentPopup?.Name != Merge.MergeMainBoard.FormName || GameManager.Merge.GetRandomEmptySquare() is null)
            return [];
        var spenders = LiveProps().Where(prop => SpendsEnergy(prop.Model!)).ToArray();
        return GameManager.MergePlayerData.EnergyNum <= spenders.Sum(prop => prop.Model!.CurManualCapacity) ? spenders : [];
    }

    /// <summary>A generator that has something to make for energy, while there is little energy left.</summary>
    static bool SpendsScarceEnergy(Merge.PropLogic prop) => SpendsEnergy(prop) && GameManager.MergePlayerData.EnergyNum < ScarceEnergy;

    /// <summary>The places of two props on screen with the same picture, if there are such.</summary>
    (Vector2, Vector2)? SameLookingProps()
    {
        var pairs = LiveProps().GroupBy(prop => prop.Model!.PropId).Where(kind => kind.Count() > 1).ToArray();
        if (pairs.Length == 0)
            return null;
        var two = Pick(pairs).Take(2).ToArray();
        return (Camera.WorldToScreen(two[0].Node.WorldPosition), Camera.WorldToScreen(two[1].Node.WorldPosition));
    }

    /// <summary>The merge shop, while it is open to one who came back for the board.</summary>
    Merge.MergeShopMenu? SoughtShop() => aims.Contains("Merge")
        ? Stage.Root.GetAllBelow<Merge.MergeShopMenu>().FirstOrDefault(shop => shop.Available && shop.Node.IsLive)
        : null;

    /// <summary>The list of the sought shop, if it is longer than its view.</summary>
    ScrollView? SoughtShopList() => SoughtShop()?.Node.GetAllBelow<ScrollView>().FirstOrDefault(list => list.Node.IsLive && list.MaxOffset > 0);

    /// <summary>
    /// A button of the merge shop other than its close, which one who came back for the board tries, and the board's button
    /// that opens the shop.
    /// </summary>
    bool IsShopWay(Node control) => aims.Contains("Merge") && (control.Name is not "Close" && control.GetAbove<Merge.MergeShopMenu>() is not null
        || control.Name is "Shop" && control.GetAbove<Merge.MergeBottomBar>() is not null);

    /// <summary>
    /// The refresh of the day's props, and the board's way to the shop that holds it, for one who came back for the board
    /// and has not yet seen what a refresh asks: they draw the player most.
    /// </summary>
    bool IsRefreshUnseen(Node control) => IsShopWay(control) && !FormsOpened.Contains(nameof(Merge.MergeRefreshMenu))
        && (control.Name is "Shop" || control.GetAbove<Merge.MergeShopPropUnit>() is not null && control.GetAbove<Merge.MergeShopItemSlot>() is null);

    /// <summary>
    /// The list of the shop unfolded to all its offers, when it is longer than its view and the shop is the screen's top,
    /// with a button of its own in reach.
    /// </summary>
    static ScrollView? AllOffers()
    {
        if (!UIComponent.Exists)
            return null;
        var shop = Rewards.ShopMenuManager.AsPopup ?? Rewards.ShopMenuManager.OnMap;
        if (shop is not { IsUnfold: true, Available: true } || !shop.Node.IsLive
            || !TestGame.ControlsInReach().Any(control => control.Node.GetAbove<Rewards.ShopMenuManager>() == shop))
            return null;
        return shop.Node.GetAllBelow<ScrollView>().FirstOrDefault(list => list.Node.IsLive && list.MaxOffset > 0);
    }

    /// <summary>A button of the list that is in reach and has not been tapped.</summary>
    bool UntriedOfferInReach(ScrollView list) => TestGame.ControlsInReach()
        .Any(control => control.Node.GetAbove<ScrollView>() == list && !tapped.Contains(Identity(control.Node)));

    /// <summary>
    /// A drag along the list of most of its height, on towards its foot until the player has seen it, then either way.
    /// </summary>
    void LookThrough(ScrollView list)
    {
        shopFootSeen |= list.Fraction > 0.99f;
        DragAlong(list, on: !shopFootSeen || dice.Next(2) == 0);
    }

    /// <summary>A drag along the list of all the shop's offers, towards its foot until it has been seen, then back to its head.</summary>
    void LookThroughOffers(ScrollView list)
    {
        if (offersLookedThrough == 0 && list.Fraction > 0.99f || offersLookedThrough == 1 && list.Fraction < 0.01f)
            offersLookedThrough++;
        if (offersLookedThrough < 2)
            DragAlong(list, on: offersLookedThrough == 0);
    }

    /// <summary>A drag of most of the list's height, on towards its foot or back towards its head.</summary>
    void DragAlong(ScrollView list, bool on)
    {
        var rect = list.Node.WorldRect;
        var from = Camera.WorldToScreen(rect.Centre);
        var length = rect.Size.Y / Camera.WorldPerScreenUnit * (0.4f + 0.3f * (float)dice.NextDouble());
        game!.Drag(from, from + new Vector2(0, (on ? 1 : -1) * length), seconds: 0.3f + (float)dice.NextDouble() * 0.5f);
    }

    /// <summary>
    /// A teammate leaves or removes the player, or the network fails, goes, or slows down, or comes back; not in a level of
    /// one who plays for the battle, whom the team keeps too until it has seen what a move to another team asks and what
    /// leaving the battle's team costs, so that it still has a team to move from and to leave.
    /// </summary>
    void UpsetTheCloud()
    {
        if (upsets is not null && dice.Next(4) == 0)
        {
            if (GameManager.IsInit && GameManager.PlayerData.GetString(Constant.PlayerData.MyTeamID) is { Length: > 0 } team)
            {
                var kick = dice.Next(3) == 0 && !KeepsItsTeam;
                upsets.Upset(team, GameManager.PlayerData.GetString(Constant.PlayerData.UserUID), kick, pick: dice.Next(1000));
            }
            return;
        }

        if (battler && game!.Procedure == "ProcedureGame")
            return;

        (Conditions.Everywhere.Fails, Conditions.Everywhere.Offline) = (dice.Next(3) == 0, dice.Next(4) == 0);
        Conditions.Everywhere.Delay = dice.Next(3) == 0 ? (float)dice.NextDouble() * 8 : 0;
        lastFailing = game!.Steps;
    }

    /// <summary>Whether a popup is on screen, over the map's settings say.</summary>
    static bool IsPopupUp => !UIComponent.Exists
        || UIComponent.Instance.GetUIGroup(UIGroups.Popup)?.GetAllUIForms().Any(form => form.Available && form.Node.IsLive) is true;

    /// <summary>
    /// A player signs in, unless the play has done so already, and joins the teammate's team with the network working, as
    /// at the start.
    /// </summary>
    void ArriveLate()
    {
        lateArrival = 0;
        Conditions.Everywhere.Fails = Conditions.Everywhere.Offline = false;
        Conditions.Everywhere.Delay = 0;
        Guard(() => cloud!.Arrive(game!, signsIn: GameManager.PlayerData.LoginType == PlayerData.LoginType.None));
    }

    /// <summary>
    /// A turn taken with care: the held pointer sweeps, the aim line is watched, and the shot that matches most goes. A
    /// turn that the level ends on the way, or that no aim can take, is let go.
    /// </summary>
    void AimWell()
    {
        var game = this.game!;
        try
        {
            game.ShootBestMatch();
        }
        catch (JourneyException problem) when (problem.Message.StartsWith("No aim reaches", StringComparison.Ordinal))
        {
            game.CancelAim();
        }
    }

    void Check()
    {
        var game = this.game!;
        if (game.Procedure == "ProcedureGame" && !wasInLevel)
        {
            LevelsEntered++;
            playedSinceStandings = battler;
            // One who plays for the battle plays its levels online, so that a win brings the team its shields.
            if (battler)
                (Conditions.Everywhere.Fails, Conditions.Everywhere.Offline, Conditions.Everywhere.Delay) = (false, false, 0);
        }

        wasInLevel = game.Procedure == "ProcedureGame";
        if (Conditions.Everywhere is { Fails: true } or { Offline: true } or { Delay: > 0 })
            lastFailing = game.Steps;

        if (Stage.IsQuitting)
            game.Restart();

        if (game.Procedure == "ProcedureMapPlaying" || game.LevelState == nameof(GamePlayingState))
            lastReachable = game.Steps;
        else if (game.Steps - lastReachable > StuckSeconds * Time.StepsPerSecond)
        {
            Stuck++;
            report($"stuck, seed {seed}, input {Inputs}: neither the map nor a level for {StuckSeconds} s, in {game.Procedure} "
                + $"{game.LevelState}. {TestGame.DescribeControls()}");
            lastReachable = game.Steps;
            game.Restart();
        }

        if (!GameManager.IsInit)
            return;

        var player = GameManager.PlayerData;
        foreach (var (name, balance) in new[] { ("coins", player.CoinNum), ("lives", player.LifeNum), ("stars", player.StarNum) })
            if (balance < 0)
                Found("negative balance", new InvalidOperationException($"{name} at {balance}"));
    }

    /// <summary>
    /// Notes the forms on screen: the popups at every frame, for a popup tapped away as it opens is gone within a few, and
    /// now and then those of the other groups, and those that a form shows inside itself, which go by the name of their
    /// prefab. Such an inner form, a banner on the level's start menu say, is shown by switching its node on rather than
    /// opened, so it counts while it is live within an open form.
    /// </summary>
    void Observe()
    {
        if (!UIComponent.Exists || game is null)
            return;

        var popups = UIComponent.Instance.GetUIGroup(UIGroups.Popup);
        sightNow.Clear();
        if (popups is not null)
        {
            popups.GetAllUIForms(groupForms);
            foreach (var form in groupForms)
                if (form.Available && form.Node.IsLive)
                    sightNow.Add(NameOf(form));
            groupForms.Clear();
        }

        Note(sightNow, popupsInSight);
        if (game.Steps % 15 != 0)
            return;

        var moveSeen = FormsOpened.Contains(nameof(Teams.ChangeTeamMenu));
        sightNow.Clear();
        foreach (var form in Stage.Root.GetAllBelow<UIForm>())
        {
            // A form that shows one inside itself is on screen with it.
            var isOpen = form.Available || form.Node.Parent?.GetAbove<UIForm>() is { Available: true };
            for (var shown = isOpen && form.Node.IsLive ? form : null; shown is not null; shown = shown.Node.Parent?.GetAbove<UIForm>())
            {
                // Once it has seen what a move asks, the sight of a team that would take it is enough.
                playedSinceStandings &= !(moveSeen && IsAnotherTeamsPage(shown) && WouldTakeThePlayer(shown));
                if (popups is null || shown.UIGroup != popups)
                    sightNow.Add(NameOf(shown));
            }
        }

        Note(sightNow, inSight);
    }

    /// <summary>Counts an opening of each form seen now that was not at the look before.</summary>
    void Note(HashSet<string> now, HashSet<string> before)
    {
        foreach (var name in now)
        {
            FormsOpened.Add(name);
            if (!before.Contains(name))
                Openings[name] = Openings.GetValueOrDefault(name) + 1;
        }

        before.Clear();
        before.UnionWith(now);
    }

    static string NameOf(UIForm form) => form.Name is { Length: > 0 } name ? name : PrefabNames.Value.GetValueOrDefault(form.GetType(), form.GetType().Name);

    /// <summary>
    /// The leave of the team's page and of its question, for one who plays for the battle and has seen what a move asks: it
    /// draws the player most until the player has seen what leaving the battle's team costs.
    /// </summary>
    bool IsLeaveWarningUnseen(Node control) => battler && control.Name == "Leave" && TakesPartInBattle
        && FormsOpened.Contains(nameof(Teams.ChangeTeamMenu)) && !FormsOpened.Contains(nameof(Ranks.TeamRankLeaveTeam));

    /// <summary>
    /// Whether one who plays for the battle has yet to see what a move to another team asks, or then what leaving the
    /// battle's team costs: the team keeps it until then, so that it has a team to move from and to leave.
    /// </summary>
    bool KeepsItsTeam => battler && !(FormsOpened.Contains(nameof(Teams.ChangeTeamMenu)) && FormsOpened.Contains(nameof(Ranks.TeamRankLeaveTeam)));

    /// <summary>
    /// The join of another team's page, for one who plays for the battle and went there from its list to weigh a move: it
    /// draws the player most until the player has seen what a move asks.
    /// </summary>
    bool IsMoveUnseen(Node control) => battler && control.Name == "Join" && !FormsOpened.Contains(nameof(Teams.ChangeTeamMenu))
        && control.GetAbove<Teams.TeamInfoMenu>() is { } page && IsAnotherTeamsPage(page);

    /// <summary>
    /// Whether the team of a page, once it has come, is open, not full and within the player's level, as the page shows: one
    /// who looks at the teams of the battle's list looks on until it has tried to join one that would take it.
    /// </summary>
    static bool WouldTakeThePlayer(UIForm page) => page is Teams.TeamInfoMenu { teamInfo: { IsOpen: true, IsFull: false } team }
        && GameManager.PlayerData.NowLevel >= team.JoinInLevel;

    /// <summary>The page of a team that is not the player's own.</summary>
    static bool IsAnotherTeamsPage(UIForm form) => form is Teams.TeamInfoMenu { teamID: { Length: > 0 } shown }
        && shown != GameManager.PlayerData.GetString(Constant.PlayerData.MyTeamID);

    static readonly Lazy<Dictionary<Type, string>> PrefabNames = new(() => Assets.Prefabs
        .Where(prefab => prefab.ComponentType is not null).GroupBy(prefab => prefab.ComponentType!)
        .ToDictionary(type => type.Key, type => type.First().Name));

    /// <summary>
    /// The forms of the teams, the ranked events, the pass, the timed events and merge: those that a long run must have
    /// seen open, each at least once.
    /// </summary>
    public static IReadOnlyList<string> FeatureForms() =>
    [
        .. Assets.Prefabs.Where(prefab => prefab.ComponentType is { } type && type.IsSubclassOf(typeof(UIForm))
                && FeatureSpaces.Contains(prefab.ComponentType.Namespace) && !OpenedByNothing.Contains(prefab.Name))
            .Select(prefab => prefab.Name).Order(StringComparer.Ordinal),
    ];

    static readonly string[] FeatureSpaces = ["Zephan.Teams", "Zephan.Ranks", "Zephan.Pass", "Zephan.Events", "Zephan.Merge"];

    /// <summary>
    /// Forms that the game holds ready but that nothing in it opens: no flow, button or popup shows the turntable's unlock
    /// menu, the pass season's end menu or the pass's task bar, so no player can meet them. Only the shots draw them.
    /// </summary>
    static readonly string[] OpenedByNothing = ["TurntableUnlockMenu", "ZephanPassEndMenu", "ZephanPassTaskBar"];

    long lastFrame;

    /// <summary>
    /// A frame that never returns leaves nothing else to report it, so the process tells it and ends, with a tally line
    /// that the verb adds up.
    /// </summary>
    void CheckHung()
    {
        if (Environment.TickCount64 - Volatile.Read(ref lastFrame) < HungSeconds * 1000L)
            return;

        report($"stuck, seed {seed}, input {Inputs}: a frame has not returned in {HungSeconds} s, in {game?.Procedure}");
        Console.WriteLine("0 inputs, 0 errors, 1 stuck");
        Console.Out.Flush();
        Environment.Exit(1);
    }

    void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception problem)
        {
            Found("error", problem);
        }
    }

    void Found(string kind, Exception problem)
    {
        if (IsFailedService(problem))
            return;

        Errors++;
        var text = problem is JourneyException ? problem.Message : problem.ToString();
        report($"{kind}, seed {seed}, input {Inputs}, in {game?.Procedure} {game?.LevelState}: {text}");
    }

    /// <summary>While a service fails, and for a while after, what it could not do is logged as an error.</summary>
    bool IsFailedService(Exception problem) => problem is JourneyException
        && game is { } playing && playing.Steps - lastFailing < FailingAftermath * Time.StepsPerSecond
        && problem.Message.Split('\n').Skip(1).All(line => ServiceFailures.Any(line.Contains));

    Vector2 Anywhere() => new((float)dice.NextDouble() * Screen.Width, (float)dice.NextDouble() * Screen.Height);

    T Pick<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];
}
