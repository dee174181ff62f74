namespace Zephan.Events;

/// <summary>The balloon rise in three steps.</summary>
public sealed class BalloonRiseRules() : RulesPopup("BalloonRise.Balloon Rise",
    ("balloonRiseCookie", "BalloonRise.Rule1"),
    ("BallonRiseAtlas[platform_2]", "BalloonRise.Rule2"),
    ("balloon_entrance", "BalloonRise.Rule3"));
