/*
 * Carries one vertex from the mesh builders to SplineMeshCache.AddVertex, which splits it into
 * parallel lists.
 */
using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Galvor.Game.LearnWrite;

public readonly struct SpriteMeshVertex
{
    public readonly Vector3 position;
    public readonly Vector2 uv;
    public readonly Color color;

    public SpriteMeshVertex(Vector3 position, Vector2 uv, Color color)
    {
        this.position = position;
        this.uv = uv;
        this.color = color;
    }
}
