using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.Eggs.Core.Animations;

/// <summary>
/// What the egg's show and hide animate: the opacity of every picture and letter of the egg, and
/// whether they are drawn at all. A value is written to the renderers only when it changes, so a
/// state that holds it leaves a letter faded on its own alone.
/// </summary>
public sealed class EggFade : Behaviour, ICopyHook
{
    private readonly List<SpriteRenderer> _sprites = [];
    private readonly List<TextRenderer> _texts = [];
    private bool _gathered;
    private float _blend = 1f;
    private bool _visible = true;

    public float Blend
    {
        get => _blend;
        set
        {
            if (value != _blend)
            {
                _blend = value;
                Apply();
            }
        }
    }

    public bool Visible
    {
        get => _visible;
        set
        {
            if (value != _visible)
            {
                _visible = value;
                Apply();
            }
        }
    }

    /// <summary>A copy gathers its own renderers.</summary>
    public void OnCopied(Component template, CopyMap map)
    {
        _gathered = false;
        _sprites.Clear();
        _texts.Clear();
    }

    private void Apply()
    {
        if (!_gathered)
        {
            _gathered = true;
            SceneObject.GetComponentsInChildren(_sprites, includeInactive: true);
            SceneObject.GetComponentsInChildren(_texts, includeInactive: true);
        }

        foreach (var sprite in _sprites)
        {
            sprite.Color = sprite.Color with { A = _blend };
            sprite.Enabled = _visible;
        }

        foreach (var text in _texts)
        {
            text.Color = text.Color with { A = _blend };
            text.Enabled = _visible;
        }
    }
}
