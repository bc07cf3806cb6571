using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Galvor.Bootstrap.Dialogs.Views;

/// <summary>
/// A sprite or a text of a dialog drawn in its own colour times the opacity of the
/// <see cref="DialogMotion"/>s above it, so a whole dialog fades as one.
/// </summary>
public sealed class DialogGraphic : Behaviour, ILateUpdate
{
    private Color _color = Color.White;

    /// <summary>The colour at full opacity.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            Apply();
        }
    }

    public void OnLateUpdate() => Apply();

    protected override void OnCreated() => Apply();

    private void Apply()
    {
        if (SceneObject is null || IsDestroyed)
        {
            return;
        }

        var tinted = new Color(_color.R, _color.G, _color.B, _color.A * DialogMotion.AlphaOf(SceneObject));
        if (TryGetComponent<SpriteRenderer>(out var sprite))
        {
            sprite.Color = tinted;
        }
        else if (TryGetComponent<TextRenderer>(out var text))
        {
            text.Color = tinted;
        }
    }
}
