using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Tumbli.App.Scenes;

/// <summary>How a curtain comes in.</summary>
public enum CurtainMotion
{
    /// <summary>Fades in where it stands.</summary>
    Fade,

    /// <summary>Slides in from the right edge.</summary>
    SlideFromRight,
}

/// <summary>
/// A full-screen curtain in front of whatever the main camera shows. Its animator drives one value,
/// how far it covers the screen (0 to 1); after the animators, the curtain sits in front of the
/// camera, sizes its panel to the camera's view and fades or slides its parts by that value. Its
/// parts are laid out in units of the view's height, so they keep their shape on any screen.
/// </summary>
public sealed class TransitionCurtain : Behaviour, ILateUpdate
{
    private readonly List<Renderer> _parts = [];
    private float _cover;
    private Transform? _panel;
    private Transform? _content;

    public CurtainMotion Motion { get; set; }

    /// <summary>How far the curtain covers the screen: 0 uncovered, 1 covering.</summary>
    public float Cover
    {
        get => _cover;
        set => _cover = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The full-screen panel, stretched to the view.</summary>
    public Transform? Panel
    {
        get => _panel;
        set => _panel = value;
    }

    /// <summary>The pictures on the panel, scaled with the view's height.</summary>
    public Transform? Content
    {
        get => _content;
        set => _content = value;
    }

    public List<Renderer> Parts => _parts;

    public void OnLateUpdate() => Apply();

    /// <summary>Places and tints the curtain now, as after a frame's animators.</summary>
    public void Apply()
    {
        var camera = Camera.Main(Host);
        var height = camera is null ? 10.8f : 2f * camera.OrthographicSize;
        var width = camera is null ? 19.2f : height * camera.Aspect;
        var cover = Math.Clamp(_cover, 0f, 1f);
        var shown = cover > 0.001f;
        var offset = Motion == CurtainMotion.SlideFromRight ? (1f - cover) * width * 1.05f : 0f;
        var alpha = Motion == CurtainMotion.Fade ? cover : 1f;
        var anchor = camera is null ? Vector3.Zero : camera.Transform.Position + new Vector3(0f, 0f, camera.NearClipPlane + 1f);
        Transform.Position = anchor + new Vector3(offset, 0f, 0f);
        if (_panel is not null)
        {
            // A little larger than the view, so no edge shows while it moves.
            _panel.LocalScale = new Vector3(width * 1.04f, height * 1.04f, 1f);
        }

        if (_content is not null)
        {
            _content.LocalScale = new Vector3(height, height, 1f);
        }

        foreach (var part in _parts)
        {
            if (!EngineObject.IsAlive(part))
            {
                continue;
            }

            part.Enabled = shown;
            switch (part)
            {
                case SpriteRenderer sprite:
                    sprite.Color = sprite.Color with { A = alpha };
                    break;
                case TextRenderer text:
                    text.Color = text.Color with { A = alpha };
                    break;
            }
        }
    }
}
