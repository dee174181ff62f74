using System.Runtime.InteropServices;

namespace Zephan.Engine;

/// <summary>Many small pictures that are born, fly and fade as an <see cref="Engine.Emitter"/> says.</summary>
public sealed class Particles(Emitter emitter) : Graphic
{
    List<Particle> particles = [];
    float age, owed;

    public Emitter Emitter { get; set; } = emitter;

    /// <summary>No more are born while this many live.</summary>
    public int MaxCount { get; set; } = emitter.MaxCount;

    public bool IsEmitting { get; private set; }
    public int Count => particles.Count;
    public bool IsPlaying => IsEmitting || Count > 0;

    /// <summary>Around every living particle, turned any way and at its largest.</summary>
    public override Rect Bounds
    {
        get
        {
            if (Count == 0 || FromWorld() is not { } fromWorld)
                return Count == 0 ? default : Rect.Everything;

            var box = Box(particles[0], fromWorld);
            foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
                box = box.Union(Box(particle, fromWorld));
            return box;
        }
    }

    /// <summary>Each flies at its own speed, grows or shrinks and spins about its middle.</summary>
    internal override float Drift
    {
        get
        {
            var fastest = 0f;
            foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
            {
                var growth = particle.Size * MathF.Abs(Emitter.EndSize - 1) / particle.Life;
                var turning = float.DegreesToRadians(MathF.Abs(particle.Spin)) * particle.Size;
                fastest = MathF.Max(fastest, particle.Velocity.Length() + growth + turning);
            }

            return fastest;
        }
    }

    internal override bool IsInPieces => true;

    internal override bool IsBlank => particles.Count == 0;

    internal override void AddPieces(List<Rect> pieces)
    {
        if (FromWorld() is not { } fromWorld)
        {
            pieces.Add(Rect.Everything);
            return;
        }

        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
            pieces.Add(Box(particle, fromWorld));
    }

    public void Play()
    {
        (age, owed, IsEmitting) = (0, 0, Emitter.Rate > 0);
        Emit(Emitter.Burst);
    }

    /// <summary>Those alive fly on, unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            particles.Clear();
    }

    public void Emit(int count)
    {
        var (recipe, dice) = (Emitter, Dice.Ornament);
        // A burst alone comes at once, and its list is made to its size rather than grown by doubling as it is filled, a
        // copy at each step: a hundred bursts at once at a won level. One that flows, as dust behind a spark, is often
        // stopped before it has many alive, and grows as they come.
        if (count > 0 && particles.Capacity == 0 && recipe.Rate == 0)
            particles.Capacity = Math.Min(Math.Max(count, recipe.Burst), MaxCount);
        for (; count > 0 && particles.Count < MaxCount; count--)
        {
            var heading = Maths.Heading(recipe.Direction.Draw());
            var kind = dice.Range(0, recipe.Pictures.Length);
            particles.Add(new Particle
            {
                Kind = kind,
                Picture = Assets.Picture(recipe.Pictures[kind]),
                Color = dice.Pick(recipe.Colors),
                Place = recipe.Area * new Vector2(dice.Value - 0.5f, dice.Value - 0.5f) + heading * recipe.Radius.Draw(),
                Velocity = heading * recipe.Speed.Draw(),
                Size = recipe.Size.Draw(),
                Angle = recipe.Angle.Draw(),
                Spin = recipe.Spin.Draw(),
                Life = recipe.Life.Draw(),
                Birthplace = Node.WorldMatrix,
            });
        }
    }

    internal override Graphic Likeness()
    {
        var copy = (Particles)base.Likeness();
        copy.particles = [.. particles];
        return copy;
    }

    protected override void OnAttached() => Glows = Emitter.Glows;

    protected override void OnEnabled()
    {
        if (Emitter.PlaysAtOnce)
            Play();
    }

    protected override void OnDisabled() => Stop(clear: true);

    protected override void OnLateFrame()
    {
        var seconds = Time.Delta;
        if (IsEmitting)
        {
            owed += Emitter.Rate * seconds;
            Emit((int)owed);
            owed %= 1;
            IsEmitting = (age += seconds) < Emitter.Duration;
        }

        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            // Effects are usually moved into place just after they are shown.
            if (particle.Age == 0)
                particle.Birthplace = Node.WorldMatrix;
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - new Vector2(0, Emitter.Gravity * seconds)) / (1 + Emitter.Drag * seconds);
            particle.Place += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    /// <summary>
    /// Of several pictures, each is drawn in a pass of its own, so that the brush sends each in one call: which of a
    /// random spray lies over which is as random either way.
    /// </summary>
    protected override void Draw(Brush brush)
    {
        var passes = Math.Max(Emitter.Pictures.Length, 1);
        for (var pass = 0; pass < passes; pass++)
            Draw(brush, pass, isLast: pass == passes - 1);
    }

    void Draw(Brush brush, int pass, bool isLast)
    {
        var (fadeIn, fadeOut) = Emitter.Fade;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            // One born of an emitter with more pictures than this one goes with the last.
            if (particle.Picture is not { } picture || (particle.Kind != pass && !(isLast && particle.Kind > pass)))
                continue;

            var t = particle.Age / particle.Life;
            var alpha = (t < fadeIn ? t / fadeIn : 1) * (1 - t < fadeOut ? (1 - t) / fadeOut : 1);
            var frame = Matrix3x2.CreateRotation(float.DegreesToRadians(Emitter.FacesForward ? particle.Velocity.Angle() : particle.Angle));
            frame.Translation = particle.Place;
            var size = picture.Size / picture.Size.X * particle.Size * float.Lerp(1, Emitter.EndSize, t);
            brush.Stamp(picture, Emitter.StaysInWorld ? frame * particle.Birthplace : frame, Emitter.StaysInWorld, size,
                particle.Color * Tint * Color.White.WithAlpha(alpha));
        }
    }

    /// <summary>From the world to the node's units, for particles that stay where they were born; none where that cannot be.</summary>
    Matrix3x2? FromWorld() =>
        !Emitter.StaysInWorld ? Matrix3x2.Identity : Matrix3x2.Invert(Node.WorldMatrix, out var fromWorld) ? fromWorld : null;

    /// <summary>Around one particle, in the node's units, turned any way and at its largest.</summary>
    Rect Box(in Particle particle, in Matrix3x2 fromWorld)
    {
        var place = Emitter.StaysInWorld ? Vector2.Transform(Vector2.Transform(particle.Place, particle.Birthplace), fromWorld) : particle.Place;
        var shape = particle.Picture is { } picture ? picture.Size / picture.Size.X : Vector2.One;
        return Rect.Around(place, new Vector2(shape.Length() * particle.Size * MathF.Max(1, Emitter.EndSize)));
    }

    struct Particle
    {
        public Picture? Picture;
        public int Kind;
        public Color Color;
        public Vector2 Place, Velocity;
        public float Size, Angle, Spin, Age, Life;
        public Matrix3x2 Birthplace;
    }
}
