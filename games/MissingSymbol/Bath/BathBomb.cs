using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>A bath bomb: dropped into the bath it jumps in, fizzes and tints the water its colour, then comes back to its place a while later.</summary>
public sealed class BathBomb : UsableThing
{
    public Color Color { get; set; } = Color.White;

    protected override string Kind => "bath bomb";

    /// <summary>Jumps into <paramref name="target"/>, its x kept within <paramref name="width"/> of the target's.</summary>
    public async Promise Drop(Transform target, float width)
    {
        ArgumentNullException.ThrowIfNull(target);
        Item.Disable();
        Transform.Parent = target;
        var to = target.Position;
        var x = Math.Clamp(Transform.Position.X, to.X - width, to.X + width);
        await Transform.DoJump(new Vector3(x, to.Y, Transform.Position.Z), JumpPower, 1, DropTime).ToPromise();
    }
}
