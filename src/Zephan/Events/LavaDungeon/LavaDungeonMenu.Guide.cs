/*
 * Runs the dungeon's first guide as a small state machine over guideStep. ShowGuide resets it and
 * enters step 1, and each click on the guide's button calls NextGuideStep, which highlights the
 * players, the level counter and then the top platform. The fourth call goes to FinishGuide, which
 * hides the guide and records it as seen.
 */
namespace Zephan.Events;

// The first look at the dungeon on the map: the player among the others, the steps to climb, the prize at the top.
partial class LavaDungeonMenu
{
    const float GuideFade = 0.5f, ButtonRest = 0.2f, TipAbove = 260, TipWidth = 660, TipMargin = 20, TipHeight = 180, ArrowBeyond = 30;

    int guideStep;

    void ShowGuide()
    {
        (guide.Active, guide.Alpha, guideStep) = (true, 0, 0);
        guide.FadeTo(1, GuideFade).For(guide);
        foreach (var ring in (Node[])[guideTarget1, guideTarget2, guideTarget3])
            ring.Active = false;
        guideButton.SetListener(NextGuideStep);
        NextGuideStep();
    }

    void NextGuideStep()
    {
        guideStep++;
        // The button rests for 0.2 seconds, so that a quick double tap does not skip a step.
        guideButton.Interactable = false;
        Tween.After(ButtonRest, () => guideButton.Interactable = true).For(guide);
        guideTarget1.Active = guideStep == 1;
        guideTarget2.Active = guideStep == 2;
        guideTarget3.Active = guideStep == 3;
        // With no icons the area that holds them is the target. The last platform also serves the
        // fourth call, which returns before using it.
        var target = guideStep switch
        {
            1 => icons.FirstOrDefault() ?? headIconArea,
            2 => levelCounter,
            _ => platforms[^1].Node,
        };
        switch (guideStep)
        {
            // The icons move under the ring's parent for this step and keep their place on screen.
            // Step 2 must hand them back, sorted by the "Fail" prefix of their names, or they
            // would stay there.
            case 1:
                foreach (var icon in icons)
                    icon.SetParent(guideTarget1.Parent, keepWorldPlace: true);
                break;
            case 2:
                foreach (var icon in icons)
                    icon.SetParent(icon.Name.StartsWith("Fail", StringComparison.Ordinal) ? failHeadIconArea : headIconArea, keepWorldPlace: true);
                break;
            case > 3:
                FinishGuide();
                return;
        }

        var ring = guideStep switch { 1 => guideTarget1, 2 => guideTarget2, _ => guideTarget3 };
        ring.WorldPosition = target.WorldPosition;
        guideTipLocalize.SetTerm($"LavaDungeon.FirstGuide.Desc{guideStep}");
        var below = guideStep == 2;
        // The offset is in layout units, so it is divided to match the world position it is added
        // to.
        guideTip.WorldPosition = target.WorldPosition + new Vector2(0, (below ? -TipAbove : TipAbove) / Screen.UnitsPerWorldUnit);

        // The bubble keeps inside the screen, and its arrow still points at what it speaks of.
        var room = MathF.Max(guide.Size.X / 2 - MathF.Max(guideTip.Size.X, TipWidth) / 2 - TipMargin, 0);
        var x = guideTip.AnchoredPosition.X;
        // In a guide 1080 wide, a bubble of 660 has room 540 - 330 - 20 = 190. At x = 300 the
        // shift is -110, and the arrow moves 110 the other way to stay on the target.
        var shift = Math.Clamp(x, -room, room) - x;
        guideTip.AnchoredPosition += new Vector2(shift, 0);
        if (guideTip.Find("bubble_pointer_down") is { } pointer)
            pointer.Active = !below;
        var edge = MathF.Max(guideTip.Size.Y, TipHeight) / 2 + ArrowBeyond;
        (guideDown.Rotation, guideDown.AnchoredPosition) = (below ? 180 : 0, new Vector2(-shift, below ? edge : -edge));
    }

    void FinishGuide()
    {
        guide.Active = guideTarget1.Active = guideTarget2.Active = guideTarget3.Active = false;
        // Set at the end and not in ShowGuide, so a guide left halfway is not marked as seen here.
        Dungeon.EverShowGuide = true;
        playButton.Node.Active = Dungeon.ActivityState == LavaDungeonTaskManager.LavaDungeonState.Open;
    }
}
