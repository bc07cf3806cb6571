using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Particles;

/// <summary>
/// Draws the live particles of the <see cref="ParticleSystem"/> on its object as quads facing the
/// camera (in the picture plane), each its current size and colour, textured by <see cref="Sprite"/>
/// or plain without one. Local-space particles follow the object's transform, and their size its
/// scale along x.
/// </summary>
public sealed class ParticleRenderer : Rendering.Renderer
{
    private ParticleSystem? _system;

    /// <summary>The picture of every particle; null draws plain quads.</summary>
    public Sprite? Sprite { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var system = System;
            if (system is null || system.ParticleCount == 0)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            var min = new Vector3(float.PositiveInfinity);
            var max = new Vector3(float.NegativeInfinity);
            var (toWorld, sizeScale) = Placement(system);
            foreach (var particle in system.LiveParticles)
            {
                var centre = toWorld is { } m ? Vector3.Transform(particle.Position, m) : particle.Position;
                var half = new Vector3(system.CurrentSize(particle) * sizeScale * 0.5f, system.CurrentSize(particle) * sizeScale * 0.5f, 0f);
                min = Vector3.Min(min, centre - half);
                max = Vector3.Max(max, centre + half);
            }

            return Bounds.FromMinMax(min, max);
        }
    }

    private ParticleSystem? System => _system is { } cached && cached ? cached : _system = GetComponent<ParticleSystem>();

    protected internal override void Render(RenderContext context)
    {
        var system = System;
        if (system is null || system.ParticleCount == 0)
        {
            return;
        }

        var sprite = Sprite is { } s && s ? s : null;
        var texture = sprite?.Texture;
        var uv = sprite?.UvRect ?? new Rect(0f, 0f, 1f, 1f);
        var (toWorld, sizeScale) = Placement(system);
        foreach (var particle in system.LiveParticles)
        {
            var size = system.CurrentSize(particle) * sizeScale;
            if (size <= 0f)
            {
                continue;
            }

            var centre = toWorld is { } m ? Vector3.Transform(particle.Position, m) : particle.Position;
            var half = size * 0.5f;
            var quad = new Quad(
                centre + new Vector3(-half, -half, 0f),
                centre + new Vector3(half, -half, 0f),
                centre + new Vector3(half, half, 0f),
                centre + new Vector3(-half, half, 0f));
            context.DrawQuad(texture, quad, uv, system.CurrentColor(particle));
        }
    }

    private (Matrix4x4? ToWorld, float SizeScale) Placement(ParticleSystem system) =>
        system.SimulationSpace == ParticleSimulationSpace.Local
            ? (Transform.LocalToWorldMatrix, MathF.Abs(Transform.LossyScale.X))
            : (null, 1f);
}
