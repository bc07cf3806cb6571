using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>The plaque of the end scene: it shows the picture of the round's word.</summary>
public sealed class TouchSymbolEndPlaque : Behaviour
{
    private TouchSymbolImagesProvider? _imagesProvider;

    public SpriteRenderer? PlaqueImage { get; set; }

    public NamedImage ChosenEndImage { get; private set; }

    [Tumbli.Engine.Injection.Inject]
    public void Inject(TouchSymbolImagesProvider imagesProvider) => _imagesProvider = imagesProvider;

    /// <summary>Takes the picture the round chose; <paramref name="picture"/> is its loaded drawing.</summary>
    public void SetImage(Sprite? picture)
    {
        ChosenEndImage = _imagesProvider!.LastNamedImageSpawned;
        if (PlaqueImage is { } renderer)
        {
            renderer.Sprite = picture;
        }
    }
}
