namespace Zephan.Level;

/// <summary>The instances of one mark that the aim lays on the board. There are as many as were ever needed at once.</summary>
sealed class AimMarks(string asset, string? failure = null)
{
    readonly List<Node> marks = [];
    readonly List<AssetHandle> requests = [];

    public void Preload(int count)
    {
        while (requests.Count < count)
            Request();
    }

    public void Show(List<BallInfo> balls)
    {
        var shown = 0;
        foreach (var ball in balls)
            if (ball.ball is { } view)
                Put(shown++, view.Node.WorldPosition, Color.White);
        HideFrom(shown);
    }

    public void Show(ReadOnlySpan<Square> squares, Color tint)
    {
        for (var i = 0; i < squares.Length; i++)
            Put(i, squares[i].Position, tint);
        HideFrom(squares.Length);
    }

    public void Hide() => HideFrom(0);

    public void Release()
    {
        requests.ForEach(GameUtility.UnloadInstance);
        requests.Clear();
        marks.Clear();
    }

    /// <summary>A mark that is still on its way is left out, and serves from a later frame.</summary>
    void Put(int index, Vector2 place, Color tint)
    {
        Preload(index + 1);
        if (index >= marks.Count)
            return;

        marks[index].WorldPosition = place;
        marks[index].Require<AimMark>().Tint = tint;
        marks[index].Active = true;
    }

    void HideFrom(int index)
    {
        for (; index < marks.Count; index++)
            marks[index].Active = false;
    }

    void Request()
    {
        AssetHandle request = null!;
        requests.Add(request = GameUtility.InstantiateAsync(asset, BoardPools.Overlay, marks.Add, () =>
        {
            requests.Remove(request);
            Log.Error(failure ?? $"load {asset} fail");
        }));
    }
}
