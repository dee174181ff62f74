namespace Zephan.Engine;

/// <summary>
/// Builds the parts of a <see cref="RigData"/> below its node and plays its clips. A clip always reports its end: also an
/// unknown one, one on a hidden node, and one cut short by the next. Only <see cref="Stop"/> and destruction are silent.
/// </summary>
public sealed class Rig(RigData data) : Component
{
    readonly Node[] nodes = new Node[data.Parts.Count];
    readonly Sprite[] sprites = new Sprite[data.Parts.Count];
    readonly Queue<(string Clip, bool Loop, Action? Ended)> queued = [];
    RigData.Clip? clip;
    Action? ended;
    Tween? clock;

    public RigData Data => data;

    /// <summary>The clip that is playing, or whose last pose is held.</summary>
    public string? Clip => clip?.Name;

    public bool IsPlaying { get; private set; }
    public bool IsLooping { get; private set; }
    public float Speed { get; set; } = 1;
    public bool UsesRealTime { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    public bool Has(string clipName) => data.Clips.ContainsKey(clipName);

    public float LengthOf(string clipName) => data.Clips.GetValueOrDefault(clipName)?.Length ?? 0;

    /// <summary>The node of a part. What is added to it follows it.</summary>
    public Node Part(string name) => nodes[IndexOf(name)];

    public Sprite SpriteOf(string name) => sprites[IndexOf(name)];

    /// <param name="ended">Runs once: for a loop, at the end of its first round.</param>
    public void Play(string clipName, bool loop = false, Action? ended = null)
    {
        ReportLater(this.ended);
        while (queued.TryDequeue(out var skipped))
            ReportLater(skipped.Ended);
        Begin(clipName, loop, ended);
    }

    /// <summary>Plays a clip when the present one, or its present round, is over.</summary>
    public void Queue(string clipName, bool loop = false, Action? ended = null)
    {
        if (IsPlaying)
            queued.Enqueue((clipName, loop, ended));
        else
            Begin(clipName, loop, ended);
    }

    public void Seek(float seconds)
    {
        Position = Math.Clamp(seconds, 0, clip?.Length ?? 0);
        ShowTracks();
    }

    /// <summary>Forgets every clip and callback, and returns to the rest pose.</summary>
    public void Stop()
    {
        Rest();
        queued.Clear();
        clock?.Kill();
        (clip, ended, IsPlaying) = (null, null, false);
    }

    protected override void OnAttached()
    {
        foreach (var (index, part) in data.Parts.Index())
        {
            var node = nodes[index] = new Node(part.Name) { Pivot = part.Pivot };
            sprites[index] = node.Attach(new Sprite { Tint = part.Tint, Glows = part.Glows });
            sprites[index].Show(part.Sprite);
            (node.Position, node.Scale, node.Rotation, node.Alpha) = (part.At, part.Scale, part.Rotation, part.Alpha);
            (part.Parent < 0 ? Node : nodes[part.Parent]).Add(node);
        }
    }

    protected override void OnEnabled() => clock?.Kill();

    protected override void OnDisabled() => KeepTimeWhileHidden();

    protected override void OnLateFrame()
    {
        if (!IsPlaying)
            return;

        Advance();

        // Nobody looks at a pose that is a screen away, nor at one beside the screen, as on the page next to the one
        // shown: a pose that only repeats is taken up again once a part could come into view. Its pictures would
        // otherwise be asked for in every frame, and drawn in advance anew each time the unseen drawings were let go.
        if (IsPlaying && (!IsLooping || IsNearView()))
            ShowTracks();
    }

    /// <summary>Whether a part, as last posed, lies in view or within its own size of it.</summary>
    bool IsNearView()
    {
        var view = Camera.View;
        if (!view.Grown(Vector2.One).Contains(Node.WorldPosition))
            return false;

        var parts = new Rect(Node.WorldPosition, Node.WorldPosition);
        foreach (var sprite in sprites)
            parts = parts.Union(sprite.Bounds.Transformed(sprite.Node.WorldMatrix));
        return parts.Grown(parts.Size / 2).Overlaps(view);
    }

    int IndexOf(string name) => Array.FindIndex(nodes, node => node.Name == name) is >= 0 and var index
        ? index
        : throw new ArgumentException($"The rig '{data.Name}' has no part '{name}'.", nameof(name));

    void Begin(string clipName, bool loop, Action? onEnd)
    {
        Rest();
        if (!data.Clips.TryGetValue(clipName, out clip))
            Diagnostics.Report($"The rig '{data.Name}' has no clip '{clipName}'.");
        (IsPlaying, IsLooping, ended, Position) = (true, loop && clip is { Length: > 0 }, onEnd, 0);
        ShowTracks();
        if (!IsRunning)
            KeepTimeWhileHidden();
    }

    void Advance()
    {
        var length = clip?.Length ?? 0;
        Position += (UsesRealTime ? Time.Step : Time.Delta) * Speed;
        if (Position < length)
            return;

        var report = ended;
        (ended, IsPlaying, Position) = (null, IsLooping, IsLooping ? Position % length : length);
        if (queued.TryDequeue(out var next))
            Begin(next.Clip, next.Loop, next.Ended);
        else if (!IsLooping)
            ShowTracks();
        report?.Invoke();
    }

    void KeepTimeWhileHidden()
    {
        clock?.Kill();
        if (ended is null && queued.Count == 0)
            return;

        clock = Tween.After(0, () =>
        {
            Advance();
            if (!IsRunning)
                KeepTimeWhileHidden();
        }).For(this);
    }

    void ReportLater(Action? report)
    {
        if (report is not null)
            Tween.After(0, report).For(this);
    }

    // Only what the clip moved goes back, so that what the game did to other parts stays.
    void Rest()
    {
        foreach (var track in clip?.Tracks ?? [])
        {
            var part = data.Parts[track.Part];
            if (track.Property == RigData.Property.Sprite)
                sprites[track.Part].Show(part.Sprite);
            else
                Show(track, track.Property switch { RigData.Property.Alpha => part.Alpha, >= RigData.Property.Scale => 1, _ => 0 });
        }
    }

    void ShowTracks()
    {
        if (clip is null)
            return;

        foreach (var track in clip.Tracks)
        {
            if (track.Property is RigData.Property.Scale or RigData.Property.ScaleX or RigData.Property.ScaleY)
                nodes[track.Part].Scale = data.Parts[track.Part].Scale;
        }

        foreach (var track in clip.Tracks)
        {
            if (track.Values is null)
                sprites[track.Part].Show(SpriteAt(track));
            else
                Show(track, track.Values.At(Position), combinesScale: true);
        }
    }

    string? SpriteAt(RigData.Track track)
    {
        var address = data.Parts[track.Part].Sprite;
        foreach (var key in track.Sprites)
            address = key.Time <= Position ? key.Address : address;
        return address is "" ? null : address;
    }

    void Show(RigData.Track track, float value, bool combinesScale = false)
    {
        var (node, rest) = (nodes[track.Part], data.Parts[track.Part]);
        var scale = combinesScale ? node.Scale : rest.Scale;
        switch (track.Property)
        {
            case RigData.Property.X: node.Position = node.Position with { X = rest.At.X + value }; break;
            case RigData.Property.Y: node.Position = node.Position with { Y = rest.At.Y + value }; break;
            case RigData.Property.Rotation: node.Rotation = rest.Rotation + value; break;
            case RigData.Property.Scale: node.Scale = scale * value; break;
            case RigData.Property.ScaleX: node.Scale = scale * new Vector2(value, 1); break;
            case RigData.Property.ScaleY: node.Scale = scale * new Vector2(1, value); break;
            case RigData.Property.Alpha: node.Alpha = value; break;
        }
    }
}
