/*
 * Connects sliders, seed controls and weight rows to a LevelCreator that works on the shared level
 * editor. User input passes through Change, which applies it to the creator and then rewrites the
 * labels and the list of elements in use. The creator thus holds the values, and Refresh only
 * displays them. The grid between the panels is read-only, because here the level comes from the
 * generator and not from the brush.
 */
using static Zephan.Board.EditorKit;

namespace Zephan.Board;

/// <summary>The controls of the <see cref="LevelCreator"/>, on both sides of the grid.</summary>
sealed class GeneratorPanels(LevelEditor levelEditor) : Component
{
    static readonly BallTextureType[] Types = [BallTextureType.BasicTexture, BallTextureType.AttachTexture];

    readonly LevelCreator creator = new(levelEditor);
    BasicBallManager[] basicBallManagers = null!;
    TextField seedField = null!;
    Slider fillSlider = null!, attachSlider = null!, rowSlider = null!;
    Label seedText = null!, fillText = null!, attachText = null!, rowText = null!;
    Node usedItems = null!;

    protected override Node Build()
    {
        // The rows are built before the layout below, which reads them, and are kept in an array
        // because Clear goes through them again. Each callback captures its own type and index.
        basicBallManagers =
        [
            .. from type in Types
               from index in EditorResourceManager.Instance.Palette(type)
               select Create(new BasicBallManager(type, index, weight => Change(() => creator.SetWeight(type, index, weight)))),
        ];
        return Ui.Row(30,
            Panel(
                Text("", out seedText),
                Line(
                    Button("<", Tone.Blue, () => Generate(creator.randomSeed - 1)).Named("PreviousSeed"),
                    NumberField("Seed", out seedField, Generate, Refresh),
                    Button(">", Tone.Blue, () => Generate(creator.randomSeed + 1)).Named("NextSeed"),
                    Ui.Gap(90),
                    Button("Clear", Tone.Red, Clear, 280)),
                Text("", out fillText), Slider("Fill", out fillSlider, InnerWidth - 60),
                Text("", out attachText), Slider("Attachments", out attachSlider, InnerWidth - 60),
                Text("", out rowText), Slider("RowRange", out rowSlider, InnerWidth - 60),
                Text("In use"),
                Ui.Scroll(Ui.Grid(3, new Vector2(10)).As(out usedItems), out _).Sized(InnerWidth, 760)),
            Create(new RowView(levelEditor, isEditable: false)),
            Panel(
                Text("Weights"),
                Ui.Scroll(Ui.Column(6, [.. basicBallManagers.Select(row => row.Node)]), out _).Sized(InnerWidth, PanelHeight - 170)));
    }

    protected override void OnCreated()
    {
        (fillSlider.Value, attachSlider.Value, rowSlider.Value) = (creator.blankProbability / 100f, creator.attachProbability / 100f, 0.11f);
        // The handlers are attached after the starting values are set, so that setting these does
        // not count as input to the creator.
        fillSlider.Changed += value => Change(() => creator.blankProbability = (int)(value * 100));
        attachSlider.Changed += value => Change(() => creator.attachProbability = (int)(value * 100));
        rowSlider.Changed += value => Change(() => creator.SetRowRange(value));
        Refresh();
    }

    /// <summary>
    /// The seed has to be in place before the level is created. Typing the current seed again also
    /// creates the level anew.
    /// </summary>
    void Generate(int seed) => Change(() =>
    {
        creator.randomSeed = seed;
        creator.CreateRandomLevel();
    });

    void Clear()
    {
        foreach (var row in basicBallManagers)
            row.Clear();
        (attachSlider.Value, fillSlider.Value, rowSlider.Value, creator.randomSeed) = (0.1f, 0.5f, 0.27f, 0);
        // The maps are emptied after the sliders are reset, so whatever their handlers do to the
        // grid does not remain. EmptyMaps does not save, hence the save that follows.
        levelEditor.EmptyMaps();
        Change(() => levelEditor.SaveLevel());
    }

    void Change(Action change)
    {
        change();
        Refresh();
    }

    /// <summary>
    /// Also writes the seed field, which puts the valid number back after a text that is no number.
    /// </summary>
    void Refresh()
    {
        (seedField.Text, seedText.Text) = ($"{creator.randomSeed}", $"Seed · 随机种子：{creator.randomSeed}");
        fillText.Text = $"Filled · 空白概率：{creator.blankProbability}%";
        attachText.Text = $"Attachments: {creator.attachProbability}%";
        rowText.Text = $"{creator.minRowLimit}-{creator.maxRowLimit}";
        UpdateUsedItems();
    }

    /// <summary>
    /// The list is rebuilt from the creator at each refresh, balls first and then attachments, in
    /// the order of Types.
    /// </summary>
    void UpdateUsedItems() => usedItems.Refill(
        from type in Types
        from element in creator.GetRandomDic(type)
        select Ui.Row(10, Slot(type, element.Index), Text($"{element.Percent:0.00}%", 175)));
}
