namespace Zephan.UI;

public static partial class AnimationExtension
{
    const string ActiveClip = "active";

    /// <summary>The clip that brings a rig to life: "active", or else its last.</summary>
    public static string GetActiveSkeletonAnimName(this Rig rig) =>
        rig.Has(ActiveClip) ? ActiveClip : rig.Data.Clips.Keys.LastOrDefault("");

    public static bool IsSkeletonAnimNameExist(this Rig rig, string animationName) => rig.Has(animationName);

    /// <summary>Plays the active clip once from its start.</summary>
    public static void SetToFirst(this Rig rig) => rig.Play(rig.GetActiveSkeletonAnimName());

    public static void SetToMid(this Rig rig, float time)
    {
        rig.SetToFirst();
        rig.Seek(time);
    }

    /// <summary>Shows the rig at full size, as its active clip leaves it.</summary>
    public static void SetToEnd(this Rig rig)
    {
        rig.SetToMid(rig.LengthOf(rig.GetActiveSkeletonAnimName()));
        rig.Node.Scale = Vector2.One;
        rig.Node.Active = true;
    }
}
