namespace Zephan.UI;

/// <summary>Colours the sprite on its node with a gradient while it is enabled.</summary>
/// <param name="isMultiplyTextColor">The sprite's tint is kept under the gradient instead of giving way to it.</param>
public sealed class UIImageGradient(Gradient gradientColor, bool isMultiplyTextColor = false) : Component
{
    Color ownTint;

    Sprite Image => Node.Require<Sprite>();

    protected override void OnEnabled()
    {
        (ownTint, Image.Gradient) = (Image.Tint, Spread(gradientColor));
        if (gradientColor.Keys.Count < 2)
            Image.Alpha = 0;
        else if (!isMultiplyTextColor)
            Image.Tint = Color.White;
    }

    protected override void OnDisabled() => (Image.Tint, Image.Gradient) = (ownTint, null);

    // The first and last keys lie on the edges. The time of each other key is its share of the way that is still left.
    static Gradient Spread(Gradient gradient)
    {
        var keys = gradient.Keys.ToArray();
        for (var i = 0; i < keys.Length; i++)
            keys[i].Time = i == 0 ? 0 : i == keys.Length - 1 ? 1 : float.Lerp(keys[i - 1].Time, 1, Maths.Clamp01(keys[i].Time));
        return gradient with { Keys = keys };
    }
}
