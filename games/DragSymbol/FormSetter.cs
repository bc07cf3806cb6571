using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DragSymbol;

/// <summary>
/// Shows a form as the picture of a letter or a place. The form's picture takes the place of the
/// one the piece was built with; a form without a picture leaves the piece as it is.
/// </summary>
public abstract class FormSetter : Behaviour, IFormSetter
{
    private IFormsProvider? _formsProvider;
    private ContentLoader? _contentLoader;

    public SpriteRenderer? SpriteRenderer { get; set; }

    [Inject]
    public void Construct(IFormsProvider formsProvider, ContentLoader contentLoader)
    {
        _formsProvider = formsProvider;
        _contentLoader = contentLoader;
    }

    public void SetForm(FormEnum form)
    {
        var provider = _formsProvider ?? throw new InvalidOperationException($"The form setter '{Name}' was not injected with its forms.");
        if (SpriteRenderer is null || GetSettings(provider, form) is not { Sprite.Length: > 0 } settings)
        {
            return;
        }

        PictureSwap.Show(SpriteRenderer, settings.Sprite, _contentLoader!);
    }

    protected abstract ElementSpriteSettings? GetSettings(IFormsProvider provider, FormEnum form);
}
