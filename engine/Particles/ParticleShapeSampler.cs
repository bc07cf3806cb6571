using System.Numerics;

namespace Tumbli.Engine.Particles;

/// <summary>Picks where in its shape a new particle appears and which way it sets off, in the system's local space.</summary>
internal static class ParticleShapeSampler
{
    public static (Vector3 Position, Vector3 Direction) Sample(ParticleSystem system, Random random)
    {
        switch (system.Shape)
        {
            case ParticleShape.Circle:
            {
                var direction = RandomDirection(random);

                // The square root spreads points evenly over the disc instead of crowding the centre.
                var distance = system.ShapeRadius * MathF.Sqrt(random.NextSingle());
                return (direction * distance, direction);
            }

            case ParticleShape.Box:
            {
                var size = system.ShapeBoxSize;
                var position = new Vector3((random.NextSingle() - 0.5f) * size.X, (random.NextSingle() - 0.5f) * size.Y, 0f);
                return (position, RandomDirection(random));
            }

            case ParticleShape.Sprite when system.ShapeSprite is { } sprite && sprite && sprite.Sprite is not null:
            {
                var rect = sprite.LocalRect;
                var local = new Vector3(rect.XMin + (random.NextSingle() * rect.Width), rect.YMin + (random.NextSingle() * rect.Height), 0f);
                var world = sprite.Transform.TransformPoint(local);
                return (system.Transform.InverseTransformPoint(world), RandomDirection(random));
            }

            default:
                return (Vector3.Zero, RandomDirection(random));
        }
    }

    private static Vector3 RandomDirection(Random random)
    {
        var angle = random.NextSingle() * MathF.Tau;
        return new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
    }
}
