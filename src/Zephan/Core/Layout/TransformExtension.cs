/*
 * Changes a single axis of a node's world position, local position or scale and keeps the other.
 * The vector is a value type, so each method assigns a whole new one to the node's property
 * instead of writing into its field. The Set methods can be repeated without further effect,
 * whereas the Add methods accumulate.
 */
namespace Zephan.Core;

/// <summary>Changes one axis of a node's place or scale.</summary>
public static class TransformExtension
{
    extension(Node node)
    {
        public void SetPositionX(float x) => node.WorldPosition = node.WorldPosition with { X = x };

        public void SetPositionY(float y) => node.WorldPosition = node.WorldPosition with { Y = y };

        public void AddPositionX(float delta) => node.WorldPosition += new Vector2(delta, 0);

        public void AddPositionY(float delta) => node.WorldPosition += new Vector2(0, delta);

        public void SetLocalPositionX(float x) => node.Position = node.Position with { X = x };

        public void SetLocalPositionY(float y) => node.Position = node.Position with { Y = y };

        public void AddLocalPositionX(float delta) => node.Position += new Vector2(delta, 0);

        public void AddLocalPositionY(float delta) => node.Position += new Vector2(0, delta);

        public void SetLocalScaleX(float x) => node.Scale = node.Scale with { X = x };

        public void SetLocalScaleY(float y) => node.Scale = node.Scale with { Y = y };

        // Adds to the scale and does not multiply it: a delta of 0.5 takes 1 to 1.5, and 2 to 2.5.
        public void AddLocalScaleX(float delta) => node.Scale += new Vector2(delta, 0);

        public void AddLocalScaleY(float delta) => node.Scale += new Vector2(0, delta);
    }
}
