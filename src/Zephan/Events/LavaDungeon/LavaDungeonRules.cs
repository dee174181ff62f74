namespace Zephan.Events;

/// <summary>The dungeon in three steps.</summary>
public sealed class LavaDungeonRules() : RulesPopup("LavaDungeon.Lava Quest",
    ("lava_step_0", "LavaDungeon.Rule1"),
    ("lava_fire", "LavaDungeon.Rule2"),
    ("lava_step_7", "LavaDungeon.Rule3"));
