/*
 * Sets LossList's two pages in a speech bubble above a fox and a prompt box. OnInit decides what
 * the prompt box holds, balloons or the rest of the goal, and hides the figures until OnShow. Each
 * OnShow finishes the running motion, makes the figures visible and lets LossList turn the page,
 * after which Animate plays the turn. OnHide keeps the place in the list, so a later OnShow goes
 * on from there.
 */
namespace Zephan.LevelUI;

/// <summary>The full loss list, told by the fox, beside what is left of the level's goal or the balloons at stake.</summary>
public sealed class RetentionArea : LossList
{
    public const float Height = 620;

    const float SlotPitch = 140, SlotY = 59, Beat = 0.15f, ShrunkScale = 0.3f;

    public Label remainingTargetText = null!;

    Node character = null!, promptArea = null!, promptBox = null!, remainingTarget = null!, lostBalloonPrompt = null!;
    Node[] lostBalloons = null!;
    Sprite remainingTargetImage = null!;

    /// <summary>A bonus level has none.</summary>
    public static string? TargetIcon => GameManager.Level.TargetType switch
    {
        LevelTargetType.Flee => "FairyIcon",
        LevelTargetType.CollectGems => "CollectGemsIcon",
        LevelTargetType.AllEliminate => "DestroyBallsTaskIcon",
        _ => null,
    };

    public override void OnInit()
    {
        base.OnInit();
        // Balloons at stake take the place of the remaining goal; the two share one spot and never
        // show together.
        lostBalloonPrompt.Active = GameManager.BalloonRise.CheckCanGetCookie();
        remainingTarget.Active = !lostBalloonPrompt.Active;
        if (lostBalloonPrompt.Active)
            ShowBalloons();
        else
            ShowRemainingTarget();
        // Scales are reset here because a motion that was cut short may have left a part shrunk.
        foreach (var part in (ReadOnlySpan<Node>)[character, promptArea, promptBox])
            part.Scaled(1).Hidden();
    }

    public override void OnShow(bool skipAnim)
    {
        // Completing the old motion, not just stopping it, lets its callbacks show the bubble and
        // page before the next turn begins.
        Node.KillTweens(complete: true);
        Node.Active = character.Active = promptArea.Active = true;
        // Read before LossList advances the page. It brings up the bubble when the animation is
        // skipped, and leaves it hidden when there was no page at all.
        promptBox.Active |= CanShow;
        base.OnShow(skipAnim);
    }

    public override void OnHide()
    {
        Node.Active = false;
        base.OnHide();
    }

    protected override Stakes GatherStakes() => Stakes.All();

    protected override void LayOutLosses()
    {
        // Only a full row of six has to shrink further.
        var scale = itemSlots.Count < MostSlots ? 0.76f : 0.68f;
        var places = GameUtility.GetAveragePosition(new Vector2(0, SlotY), new Vector2(SlotPitch, 0), itemSlots.Count);
        foreach (var (slot, place) in itemSlots.Zip(places))
            slot.Node.At(place).Scaled(scale);
        loseObjectsText.SetTerm("Level.Are you sure to quit? You'll lose:");
    }

    protected override void Animate(int page)
    {
        var motion = new Sequence();
        if (page == 1)
        {
            // OnShow has just made the bubble visible; it hides again until fox and prompt have
            // swelled for 0.3 s, then appears at 0.3 of its size and grows.
            promptBox.Active = false;
            motion.Append(Swell(character, Beat)).Join(Swell(promptArea, Beat))
                .Call(() => promptBox.Scaled(ShrunkScale).Active = true);
        }
        else
        {
            // LossList has already turned to page 2. Page 1 comes back so that the bubble shrinks
            // with the losses in it, and the swap happens at its smallest.
            ShowPage(1);
            motion.Append(promptBox.ScaleTo(1.07f, Beat)).Append(promptBox.ScaleTo(ShrunkScale, Beat).Eased(Ease.InQuad))
                .Call(() => ShowPage(2));
        }

        // Both pages end with the bubble growing to full size, 0.6 s after the start. Tied to
        // Node, so that OnShow and OnReset can end the motion there.
        motion.Append(Swell(promptBox, Beat)).For(Node);
    }

    protected override Node Build()
    {
        lostBalloons = [.. Enumerable.Range(0, 3).Select(_ => Ui.Icon("lost_balloon", 104))];
        return Ui.Group(
            Kit.Fox(FoxClip.Worry, 280).At(-230, -158).As(out character),
            Ui.Picture("inset").Sized(410, 210).At(150, -170).As(out promptArea).With(
                Ui.Group(
                    Kit.Text("Level.So close! Left to go:", 38).Sized(370, 60).At(0, 62),
                    Ui.Row(18,
                        Ui.Icon(null, 110, out remainingTargetImage),
                        Kit.Plain("", out remainingTargetText, 84).Colored(Skin.Normal.Ink)).At(0, -30)).As(out remainingTarget),
                Ui.Group(
                    Kit.Text("Level.Your balloons will pop!", 38).Sized(370, 60).At(0, 62),
                    Ui.Row(6, lostBalloons).At(0, -30)).As(out lostBalloonPrompt)),
            Ui.Picture("bubble").Sized(860, 300).At(0, 150).As(out promptBox).With(
                Ui.Picture("bubble_pointer_down").Pinned(Anchor.Bottom, -130, -6),
                Pages(captionY: -72, 780)));
    }

    void ShowBalloons()
    {
        var alreadyLost = GameManager.Setting.GetInt("BalloonRiseLoseBalloonNum", 0);
        // Shows one balloon more than the remainder by three: 0 lost shows 1, 1 shows 2, 2 shows
        // 3, and 3 starts again at 1.
        foreach (var (i, balloon) in lostBalloons.Index())
            balloon.Active = i <= alreadyLost % lostBalloons.Length;
    }

    void ShowRemainingTarget()
    {
        // A bonus level has no goal to picture, so text and image are left alone.
        if (TargetIcon is not { } icon)
            return;

        var level = GameManager.Level;
        // Gems are counted upwards, so the rest is a difference: 14 of 20 leaves 6. The other
        // goals already count down.
        var countsUp = level.TargetType == LevelTargetType.CollectGems;
        remainingTargetText.Text = $"{(countsUp ? level.TotalTargetCount - level.CurrentTargetCount : level.CurrentTargetCount)}";
        remainingTargetImage.Show(icon);
    }
}
