using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.Stickerbook;

/// <summary>
/// Moves the book sideways while it is pushed (a sticker held at an edge of the screen), as far as
/// the page reaches past the screen's sides and no further: at a screen as wide as the page it
/// stays still.
/// </summary>
public sealed class BookScroll : Behaviour, IUpdate
{
    private Vector3 _outerPower;

    /// <summary>World units a second at a push of 1.</summary>
    public float Speed { get; set; } = 4f;

    /// <summary>How wide the page is, in world units.</summary>
    public float PageWidth { get; set; }

    public Camera? Camera { get; set; }

    public Vector3 OuterPower => _outerPower;

    /// <summary>The push: +x moves the book right (showing more of its left side), −x left, zero stops it.</summary>
    public void SetOuterPower(Vector3 power) => _outerPower = power;

    /// <summary>How far the book may move from the middle either way.</summary>
    public float Limit
    {
        get
        {
            var camera = Camera ?? Camera.Main(Host);
            var view = camera is null ? PageWidth : 2f * camera.OrthographicSize * camera.Aspect;
            return MathF.Max(0f, (PageWidth - view) / 2f);
        }
    }

    public void OnUpdate()
    {
        var limit = Limit;
        var at = Transform.LocalPosition;
        var x = Math.Clamp(at.X + (_outerPower.X * Speed * Host.Time.DeltaTime), -limit, limit);
        if (x != at.X)
        {
            Transform.LocalPosition = new Vector3(x, at.Y, at.Z);
        }
    }
}
