/*
 * Shows the settings of the current level and writes changes back through the editor. Most
 * controls call Edit, which changes the level and saves it; saving raises Changed, and Refresh
 * then fills the controls from the level again. Because Load puts a new LevelData in place, the
 * level is looked up through the editor each time and not stored here.
 */
using static Zephan.Board.EditorKit;

namespace Zephan.Board;

/// <summary>Chooses the level and sets all of it that is not its grid.</summary>
sealed class SettingsPanel(LevelEditor levelEditor, Action test) : Component
{
    TextField levelField = null!, stepField = null!;
    Dropdown goal = null!, difficulty = null!;
    Node props = null!, colors = null!, order = null!, preload = null!;

    LevelData Level => levelEditor.Level;

    protected override Node Build() => Panel(
        Line(
            Text("Level", 260),
            Button("<", Tone.Blue, () => levelEditor.Step(-1)),
            NumberField("LevelNumber", out levelField, OnLevelTyped, Refresh),
            Button(">", Tone.Blue, () => levelEditor.Step(1))),
        Line(Text("Goal", 260), Choice("Goal", out goal, OnGoalChosen, "Clear all balls", "Collect gems", "Free the fairy")),
        Line(Text("Difficulty", 260), Choice("Difficulty", out difficulty, OnDifficultyChosen, "Normal", "Hard", "Heroic")),
        Line(Text("Moves", 260), NumberField("Moves", out stepField, OnMovesTyped, Refresh)),
        Text("Skill props on offer"), Line().Named("Props").As(out props),
        Text("Colours of random balls"), Line().Named("Colors").As(out colors),
        ListHeading("First shots", "Order", () => Level.OrderColors, list => Level.OrderColors = list),
        Ui.Grid(11, new Vector2(6)).Named("Order").As(out order),
        ListHeading("Preloaded balls", "Preload", () => Level.PreloadObjects, list => Level.PreloadObjects = list),
        Ui.Grid(11, new Vector2(6)).Named("Preload").As(out preload),
        Line(
            Button("Clear", Tone.Red, levelEditor.Clear, 250),
            Button("New level", Tone.Amber, levelEditor.NewLevel, 330),
            Button("Test", Tone.Green, test, 270)).OutsideLayout().Pinned(Anchor.Bottom, 0, 100));

    protected override void OnCreated()
    {
        levelEditor.Changed += Refresh;
        Refresh();
    }

    void Refresh()
    {
        (levelField.Text, stepField.Text) = ($"{levelEditor.currentSelectLevel}", $"{Level.StepLimitAmount}");
        // The goal's values are twice the entry's position, so entries 0, 1 and 2 stand for 0, 2
        // and 4. The selection is silent because a reported one would be taken for a choice and
        // saved again.
        goal.Select((int)Level.LevelTargetType / 2, silently: true);
        difficulty.Select((int)Level.LevelDifficulty, silently: true);
        props.Refill(Flags(Level.PowerUps, BallTextureType.PropTexture));
        colors.Refill(Flags(Level.RandomColors, BallTextureType.RandomColor));
        // The two lists take different balls: 62 can go into the first shots but not into the
        // preloaded balls.
        order.Refill(Entries(Level.OrderColors, ball => ball is >= 1 and <= 5 or >= 62 and <= 64));
        preload.Refill(Entries(Level.PreloadObjects, ball => ball is >= 1 and <= 5));
    }

    void OnLevelTyped(int level)
    {
        // Numbers below 1 are ignored. A number above maxLevel is accepted and opens a blank
        // level, unlike the step buttons, which stop at maxLevel.
        if (level > 0 && level != levelEditor.currentSelectLevel)
            levelEditor.Load(level);
    }

    void OnMovesTyped(int moves)
    {
        // Leaving the field without a new number must not cause a save.
        if (moves != Level.StepLimitAmount)
            levelEditor.Edit(level => level.StepLimitAmount = moves);
    }

    void OnGoalChosen(int entry) => levelEditor.Edit(level => level.LevelTargetType = (LevelTargetType)(2 * entry));

    void OnDifficultyChosen(int entry) => levelEditor.Edit(level => level.LevelDifficulty = (LevelDifficulty)entry);

    /// <summary>
    /// The list is fetched at the click, so the buttons act on the level that is open then. A new
    /// entry is 0 and only redrawn; it reaches the file with the next save. Removing takes the last
    /// entry and saves: [3, 5] becomes [3], and [3] becomes null.
    /// </summary>
    Node ListHeading(string title, string name, Func<int[]?> get, Action<int[]?> set) => Line(
        Text(title, 640),
        Button("+", Tone.Green, () =>
        {
            set([.. get() ?? [], 0]);
            Refresh();
        }).Named($"Add{name}"),
        Button("−", Tone.Red, () => levelEditor.Edit(_ => set(get() is [_, _, ..] list ? list[..^1] : null))).Named($"Remove{name}"));

    IEnumerable<Node> Flags(int[] flags, BallTextureType type) => flags.Select((flag, i) =>
    {
        // The slot changes the level's own array. Refresh rebuilds the slots after each load, so
        // they do not hold on to the array of an earlier level.
        var slot = Slot(type, i).Clickable(() => levelEditor.Edit(_ => flags[i] = flag == 1 ? 0 : 1));
        (slot.Grey, slot.Alpha) = flag == 1 ? (false, 1) : (true, 0.35f);
        return slot;
    });

    /// <summary>A click gives an entry the ball that is selected in the palette.</summary>
    IEnumerable<Node> Entries(int[]? list, Predicate<int> takes) => (list ?? []).Select((ball, i) =>
        Slot(BallTextureType.BasicTexture, ball, 74).Clickable(() =>
        {
            // A ball that the list does not take leaves the entry as it was.
            if (takes(levelEditor.selectBallIndex))
                levelEditor.Edit(_ => list![i] = levelEditor.selectBallIndex);
        }));
}
