namespace Zephan.Engine;

/// <summary>A value picked along its node's width. With <see cref="Node.CatchesPointer"/> off it is a plain progress bar.</summary>
public sealed class Slider : Component, IPressHandler, IDragHandler
{
    public event Action<float>? Changed;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool IsWhole { get; set; }

    /// <summary>Stretched from the left of its parent up to the value.</summary>
    public Node? Bar { get; set; }

    /// <summary>Anchored at the value along its parent.</summary>
    public Node? Knob { get; set; }

    public float Fraction => Maths.Fraction(Min, Max, Value);

    public float Value
    {
        get;
        set
        {
            var before = field;
            field = Math.Clamp(IsWhole ? MathF.Round(value) : value, Min, MathF.Max(Min, Max));
            Show();
            if (field != before)
                Changed?.Invoke(field);
        }
    }

    public void SetSilently(float value)
    {
        var listeners = Changed;
        Changed = null;
        Value = value;
        Changed = listeners;
    }

    void IPressHandler.OnPress() => FollowPointer();

    void IPressHandler.OnRelease() { }

    void IDragHandler.OnDrag(Vector2 delta) => FollowPointer();

    protected override void OnAttached() => Node.CatchesPointer = true;

    protected override void OnCreated() => Show();

    void FollowPointer()
    {
        if (Node.IsInteractableInTree)
            Value = float.Lerp(Min, Max, Maths.Fraction(Node.Rect.Min.X, Node.Rect.Max.X, Node.ToLocal(Pointer.WorldPosition).X));
    }

    void Show()
    {
        Bar?.AnchorMax = Bar.AnchorMax with { X = Fraction };
        Knob?.AnchorMin = Knob.AnchorMax = new Vector2(Fraction, 0.5f);
    }
}
