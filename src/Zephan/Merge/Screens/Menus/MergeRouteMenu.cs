/*
 * Shows the chain of props that one prop belongs to, and what produces the start of that chain.
 * OnInit finds the route of the id in the user data, places a numbered cell for each prop and
 * hands the first id to ShowGenerators. Slot builds both kinds of cell; pressing a generator's
 * cell opens this same menu for that generator.
 */
namespace Zephan.Merge;

/// <summary>A prop's merge route, from its first rank up, and the generators that give the route's first prop.</summary>
public sealed partial class MergeRouteMenu : PopupMenuForm
{
    const int PerRow = 4, MostGenerators = 3;

    int m_PropId;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        if (userData is int propId)
            m_PropId = propId;
        else
            Log.Error("MergeRouteMenu propId is not set");
        Listen(m_CloseButton, OnClose);

        var route = GameManager.Merge.GetMergeRouteData(m_PropId);
        if (route is not null)
            m_TitleText.SetTerm(route.RouteName);
        else if (m_PropId == GameManager.MergePlayerData.StorageBoxId)
            m_TitleText.SetTerm("Merge.Backpack");

        // The holders outlive one opening, so cells of the last route must go before new ones are
        // added.
        m_Content.DestroyChildren();
        // A prop without a route is shown alone, as a route of one; the list must not be empty, as
        // ids[0] is read below.
        var ids = route?.MergeRoute ?? [m_PropId];
        for (var i = 0; i < ids.Count; i++)
        {
            var cell = Slot(ids[i], i, ids[i] == m_PropId, false);
            // Columns are centred on the holder: four cells stand at -267, -89, 89 and 267. The
            // fifth, with i = 4, starts the second row at -267, -180.
            cell.Position = new Vector2((i % PerRow - (PerRow - 1) / 2f) * CellStep, -(i / PerRow) * RowStep);
            // The arrow sits halfway to the next cell, so the last cell of a row and the last of
            // the route have none.
            if (i % PerRow != PerRow - 1 && i != ids.Count - 1)
                cell.Add(Ui.Icon("merge_arrow", 40).At(CellStep / 2, 0));
            m_Content.Add(cell);
        }

        ShowGenerators(ids[0], route?.Id ?? 0);
    }

    public override void OnClose() => Popups.Close(this);

    /// <summary>Each route's generator shows once; with more than three, only the label does.</summary>
    void ShowGenerators(int target, int routeId)
    {
        m_PropGenerators.DestroyChildren();
        List<int> kept = [];
        // Starting with the prop's own route keeps its members out of the generators.
        var routes = new HashSet<int> { routeId };
        // Matches rows that produce the route's first prop or that turn into the shown prop when
        // used up, then the automatic generators of the first prop.
        var candidates = MergeTables.Current<DRPropGenerate>()
            .Where(row => row.Id != m_PropId && (row.GeneratePropsId.Contains(target) || row.UseUpCovertToPropsId == m_PropId)).Select(row => row.Id)
            .Concat(MergeTables.Current<DRPropAutoGenerate>().Where(row => row.Id != m_PropId && row.GeneratePropsId.Contains(target)).Select(row => row.Id));
        foreach (var id in candidates)
        {
            // Add returns false for a route already seen, so the first candidate of each route is
            // the one kept.
            if (routes.Add(GameManager.Merge.GetMergeRouteId(id)))
                kept.Add(id);
        }

        m_ProducedText.Active = kept.Count > 0;
        if (kept.Count > MostGenerators)
            return;
        foreach (var (i, id) in kept.Index())
        {
            var cell = Slot(id, 0, true, true);
            // Centred in the same way: two cells stand at -100 and 100, three at -200, 0 and 200.
            cell.Position = new Vector2((i - (kept.Count - 1) / 2f) * GeneratorStep, 0);
            m_PropGenerators.Add(cell);
        }
    }

    /// <summary>A generator's cell leads to its own route.</summary>
    Node Slot(int propId, int index, bool isSelected, bool isGenerator)
    {
        var row = MergeTables.Prop(propId);
        var face = Ui.Group(
            Ui.Picture(isSelected ? "merge_slot_selected" : "merge_slot").Sized(CellSize, CellSize),
            Ui.Icon(row is null ? null : Prop.Picture(row.AssetName), CellSize - 24),
            isGenerator ? Ui.Icon("icon_info", 40).At(CellSize / 2 - 14, CellSize / 2 - 14) : Kit.Number($"{index + 1}", out _, 30).At(-CellSize / 2 + 22, CellSize / 2 - 20))
            .Sized(CellSize, CellSize);
        // Route cells, and generators whose route id is 0, are plain pictures without a button.
        if (!isGenerator || GameManager.Merge.GetMergeRouteId(propId) == 0)
            return face.Named($"Route{propId}");

        var cell = Kit.Pressable(face, out var button).Named($"Generator{propId}");
        button.OnInit(() =>
        {
            OnClose();
            Popups.Open(nameof(MergeRouteMenu), userData: propId);
        });
        return cell;
    }
}
