/*
 * Creates the one LevelEditor that the panels share and lays them out as two pages, of which one
 * is visible at a time. Panels do not call each other: they change the editor and listen to its
 * Changed event, as the bar does for the folder and the status text. Test saves the level and
 * hands its number to a testScene, which hides this screen while the game runs.
 */
using static Zephan.Board.EditorKit;

namespace Zephan.Board;

/// <summary>The editor's screen: the bar along its top, and below it the editor's panels or the generator's.</summary>
public sealed class ToolBar : Component
{
    static readonly Vector2 DeskSize = new(3380, 1920);

    readonly LevelEditor levelEditor = new();
    Node desk = null!, editorPage = null!, generatorPage = null!, saveButton = null!;
    TextField folderField = null!;
    Label statusText = null!;

    /// <summary>Puts the editor on a stage on which the game has not been booted.</summary>
    public static void Open() => Stage.Root.Add(Create<ToolBar>());

    protected override Node Build()
    {
        var generator = Create(new GeneratorPanels(levelEditor));
        // The page fields are still null here; the lambdas read them at the click, when Build has
        // filled them.
        var bar = Ui.Row(20,
            Button("Editor", Tone.Blue, () => ShowPage(editorPage), 260),
            Button("Generator", Tone.Purple, () => ShowPage(generatorPage), 320),
            Button("Save", Tone.Green, () => levelEditor.SaveLevel(), 220).As(out saveButton),
            Button("Folder · 选择保存路径", Tone.Amber, OpenFile, 520).Named("Folder"),
            Field("FolderPath", out folderField, OnFolderTyped, 860),
            Ui.Label("", TextPresets.White(40, MaterialPresetName.Title_Blue), out statusText).Sized(1060, 110).Aligned(Anchor.Left));
        (statusText.Wraps, statusText.ReadsTags) = (true, false);
        desk = new Node("Desk",
            bar.Pivoted(Anchor.Left).Pinned(Anchor.TopLeft, 30, -85),
            Page(
                Create(new SettingsPanel(levelEditor, Test)),
                Create(new RowView(levelEditor, isEditable: true)),
                Create(new PalettePanel(levelEditor))).Named("EditorPage").As(out editorPage),
            generator.Node.At(0, -70).Hidden().As(out generatorPage)).Sized(DeskSize.X, DeskSize.Y);
        // One above the sorting order of testScene, so the editor covers its button while both are
        // active.
        return Ui.Canvas("", new Sorting(SortLayer.UI, 4000), Ui.Block(Color.Hex(0x24489e)).Blocking(), desk).Having(new SwallowsBack());

        static Node Page(params ReadOnlySpan<Node?> panels) => Ui.Row(30, panels).At(0, -70);
    }

    protected override void OnCreated()
    {
        levelEditor.Changed += Refresh;
        Refresh();
    }

    /// <summary>
    /// The desk shrinks to fit the width but is not enlarged: a screen 1690 wide gives 0.5, one
    /// 4000 wide gives 1.
    /// </summary>
    protected override void OnFrame() => desk.Scale = new Vector2(MathF.Min(Screen.Width / DeskSize.X, 1));

    void Refresh() => (folderField.Text, statusText.Text) = (LevelEditor.fileDir, levelEditor.Status);

    /// <summary>
    /// The Save button belongs to the editor page and disappears with it.
    /// </summary>
    void ShowPage(Node page) =>
        (editorPage.Active, saveButton.Active, generatorPage.Active) = (page == editorPage, page == editorPage, page == generatorPage);

    void OpenFile()
    {
        // Where no folder dialog can be opened, the path is typed instead. A null folder becomes
        // an empty text, which OnFolderTyped ignores.
        if (!Stage.Desktop.ChooseFolder(folder => OnFolderTyped(folder ?? "")))
            folderField.BeginEditing();
    }

    void OnFolderTyped(string folder)
    {
        if (folder.Length > 0 && folder != LevelEditor.fileDir)
            levelEditor.SetFolder(folder);
        // Needed for ignored input, where no Changed event puts the folder in force back into the
        // field.
        Refresh();
    }

    void Test()
    {
        // The game reads the level from its file, so there is no test unless the save succeeded. A
        // testScene left by an earlier test is used again.
        if (levelEditor.SaveLevel())
            (Stage.Root.GetBelow<testScene>() ?? Stage.Root.Add(Create(new testScene(Node))).Require<testScene>()).Play(levelEditor.currentSelectLevel);
    }
}
