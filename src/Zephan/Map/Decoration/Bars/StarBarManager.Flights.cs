/*
 * Runs both flights the same way: MakeStars loads the star objects under flyStarCanvas, then a
 * single Sequence is filled with every star's moves at its own time offset. A gain updates the
 * text through the LastStarNum data node and reports its end by ending a process; a spend writes
 * the text directly and reports through its callbacks. Both sequences are tied to the bar, whose
 * OnRelease kills its tweens and then dismisses the stars still on the canvas.
 */
namespace Zephan.Map;

// Stars that were won fly into the bar; stars that are spent fly out of it.
public sealed partial class StarBarManager
{
    const string GainProcess = "GetStarReward", AppearSound = "SFX_loot_appear";
    /// <summary>
    /// A price of 25 still sends 10 stars, a price of 3 sends 3, and a price of 0 sends one.
    /// </summary>
    const int MostSpentStars = 10;

    // In world units.
    const float RowSpacing = 0.1f, SpendSwing = 0.3f;

    static float JumpPower => Screen.Height > Screen.DesignSize.Y ? -0.8f : -0.6f;

    /// <summary>Shows won stars at a world position and lets them jump into the bar. Ends the process "GetStarReward".</summary>
    public void ShowStarBarAnim(int starNum, Vector2 startPosition, float startScale = 1)
    {
        // With the bar gone no flight will run to end the process, so it is ended here; otherwise
        // it would stay open.
        if (!Node.IsLive)
        {
            GameManager.Process.EndProcess(GainProcess);
            return;
        }

        MakeStars(starNum, stars => StarBarAnim(stars, startPosition, startScale));
    }

    /// <summary>Counts the bar down while stars fly to a world position. The caller takes them from the player.</summary>
    public void StarsFlyTo(int starNum, Vector2 targetPosition, Action? onHit, Action? onComplete) =>
        MakeStars(
            Math.Clamp(starNum, 1, MostSpentStars), stars => FlyToTarger(stars, starNum, targetPosition, onHit, onComplete));

    static void Dismiss(params Node[] stars) => Array.ForEach(stars, GameUtility.UnloadInstance);

    /// <summary>
    /// Loads all stars side by side and calls made after the last answer. A failed load counts as
    /// an answer too, so the list can be shorter than count; the flights therefore reckon with
    /// stars.Count.
    /// </summary>
    void MakeStars(int count, Action<List<StarFlyObject>> made)
    {
        List<StarFlyObject> stars = [];
        var arrived = Countdown.From(count, () =>
        {
            GameManager.Sound.PlayAudio(AppearSound);
            made(stars);
        });

        for (var i = 0; i < count; i++)
        {
            GameUtility.InstantiateAsync(nameof(StarFlyObject), flyStarCanvas, failAction: arrived, successAction: node =>
            {
                node.SendToBack();
                stars.Add(node.Require<StarFlyObject>());
                arrived();
            });
        }
    }

    void StarBarAnim(List<StarFlyObject> stars, Vector2 start, float startScale)
    {
        const float windUpAt = 0.5f, jumpAt = 0.6f, between = 0.1f, jumpSeconds = 0.6f, linger = 0.8f;

        var target = star.WorldPosition + new Vector2(0.01f, 0);
        var flight = new Sequence().CallAt(0.13f, () => Burst(targetShowEffect, start));
        foreach (var (i, flier) in stars.Index())
        {
            if (GameManager.Scene.SceneType == SceneType.Game)
                flier.SetGameSettlementFlyLayer();
            else
                flier.SetMapFlyLayer();

            var (node, jump) = (flier.Node, jumpAt + between * i);
            // Centres the row on start, first star rightmost: three stars stand at +0.1, 0 and
            // -0.1.
            node.WorldPosition = start - new Vector2(RowSpacing * (i - (stars.Count - 1) / 2f), 0);
            node.Scaled(startScale).Active = true;
            flight
                .Insert(0, PopUp(node, startScale))
                .Insert(windUpAt, node.MoveBy(new Vector2(-15, -45), 0.1f))
                .Insert(windUpAt, node.RotateBy(-810, 0.7f).Eased(Ease.Linear))
                .Insert(jump, Shrink(node).Then(AddLastStarNum))
                .Insert(jump, node.JumpTo(target, JumpPower, 1, jumpSeconds, Space.World).Eased(Ease.InOutSine).Then(() =>
                {
                    Punch(0.2f);
                    Burst(punchEffect, target);
                }));
        }

        // Must come after the last landing, as it dismisses all stars. With three, they land at
        // 1.2, 1.3 and 1.4 seconds, and this runs at 1.7.
        flight.CallAt(jumpAt + between * stars.Count + linger, () =>
        {
            Dismiss([.. stars.Select(flier => flier.Node)]);
            GameManager.Process.EndProcess(GainProcess);
        }).For(this);
    }

    void FlyToTarger(List<StarFlyObject> stars, int spent, Vector2 target, Action? onHit, Action? onComplete)
    {
        const float leadIn = 0.1f, flightSeconds = 0.6f;

        // However many there are, all leave within a second, and together they stand for the whole price.
        var interval = MathF.Min(0.25f, 1f / stars.Count);
        // Read once, so that a refresh during the flight changes neither the path nor the
        // count-down.
        var (start, before) = (star.WorldPosition, currentStarNum);
        var swing = new Vector2(-SpendSwing, 0);
        var flight = new Sequence();
        foreach (var (i, flier) in stars.Index())
        {
            var (node, leaves) = (flier.Node, leadIn + interval * i);
            flier.SetDecorationFlyLayer();
            flight
                .CallAt(leaves, () =>
                {
                    (node.WorldPosition, node.Active) = (start, true);
                    // Multiplying before the integer division makes the last star land on the
                    // exact rest: from 40, with 25 spent by 10 stars, the text goes 38, 35, 33 and
                    // so on down to 15.
                    starText.Text = $"{before - spent * (i + 1) / stars.Count}";
                    flier.Body.RotateBy(-1620, 1.4f).Eased(Ease.Linear);
                    Punch(0.1f);
                })
                .Insert(leaves, node.CurveTo(start + swing, target + swing, target, flightSeconds, Space.World)
                    .Eased(Ease.InSine))
                .CallAt(leaves + flightSeconds, () =>
                {
                    Dismiss(node);
                    Burst(punchEffect, target);
                    onHit?.Invoke();
                });
        }

        flight.For(this).Then(onComplete);
    }

    static Sequence PopUp(Node node, float scale) => new Sequence()
        .Append(node.ScaleTo(scale * 2.3f, 0.13f).Eased(Ease.InCubic))
        .Append(node.ScaleTo(scale * 1.7f, 0.12f).Eased(Ease.OutCubic))
        .Append(node.ScaleTo(scale * 2.05f, 0.08f))
        .Append(node.ScaleTo(scale * 2, 0.08f));

    /// <summary>
    /// Takes 0.55 seconds of the 0.6 second jump, so the star is invisible, and the count raised,
    /// just before it lands.
    /// </summary>
    static Tween Shrink(Node node) => node.ScaleTo(1, 0.5f).Delayed(0.05f).Eased(Ease.InOutSine).Then(() => node.Alpha = 0);

    static void Burst(Particles effect, Vector2 place)
    {
        effect.Node.WorldPosition = place;
        effect.Play();
    }

    void Punch(float depth)
    {
        // Stars can follow each other faster than a punch lasts, so the old one is stopped and the
        // scale reset; otherwise the next would start from a squeezed body.
        body.KillTweens();
        body.Scaled(1).PunchScale(new Vector2(-depth), 0.15f, vibrato: 1);
    }
}
