using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;

/// <summary>A light whose colour runs through a gradient and back every two seconds.</summary>
public sealed class Lights : Behaviour, IUpdate
{
    private float _time;

    public Gradient? Gradient { get; set; }

    public SpriteRenderer? SpriteRenderer { get; set; }

    public void OnUpdate()
    {
        _time += Host.Time.DeltaTime;
        if (Gradient is { } gradient && SpriteRenderer is { } renderer)
        {
            renderer.Material.Color = gradient.Evaluate(MathUtil.PingPong(_time, 1f));
        }
    }
}
