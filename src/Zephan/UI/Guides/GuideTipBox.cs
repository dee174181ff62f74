namespace Zephan.UI;

/// <summary>The fox's word in a guide: a speech bubble that fits its text, with an OK button when the guide wants one.</summary>
public sealed class GuideTipBox : Component
{
    const float WithButton = 230, WithoutButton = 50, PopSeconds = 0.15f;

    public DelayButton okButton = null!;
    TextAdapterBox adapterBox = null!;
    Node box = null!;

    public TextAdapterBox AdapterBox => adapterBox;

    public void OnShow()
    {
        Node.KillTweens();
        (Node.Scale, Node.Alpha, Node.Active) = (new Vector2(0.5f), 0, true);
        // Unseen for two frames, while the text is laid out; a guide may place the box meanwhile.
        Node.ScaleTo(0.5f, 2 * Time.Delta).For(Node).Then(() =>
        {
            Node.Alpha = 1;
            adapterBox.Refresh();
            new Sequence().Append(Node.ScaleTo(1.1f, PopSeconds)).Append(Node.ScaleTo(1, PopSeconds)).For(Node);
        });
    }

    public void OnHide()
    {
        Node.KillTweens();
        Node.Active = false;
    }

    public void SetText(string term) => adapterBox.SetText(term);

    public void SetOkButton(bool isShow)
    {
        okButton.Node.Active = isShow;
        adapterBox.Padding = adapterBox.Padding with { Bottom = isShow ? WithButton : WithoutButton };
        adapterBox.Refresh();
    }

    protected override Node Build()
    {
        var text = Kit.Text("", out var term, 46, 560);
        box = new Node("Box",
            Ui.Picture("bubble").Stretched(),
            text,
            Kit.Button("Common.OK", Tone.Green, out okButton, 300).Pinned(Anchor.Bottom, 0, 40),
            Kit.Fox(FoxClip.Point, 260).OutsideLayout().Pinned(Anchor.TopLeft, 70, 110));
        adapterBox = new TextAdapterBox(box, term)
        {
            BoxMinSize = new(680, 190),
            BoxMaxSize = new(680, 900),
            TextMaxSize = new(580, 700),
            Padding = new Insets(40, 50, 40, WithButton),
        };
        return new Node("GuideTipBox", box).Having(adapterBox).Hidden();
    }
}
