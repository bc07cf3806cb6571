using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.GameCore.Shell;
using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Eggs.EggsSymbolWord;

/// <summary>The basket the word's eggs lie in front of: its picture is the run's.</summary>
public sealed class EggsSymbolWordBasket : Behaviour
{
    private IBasketSpriteProvider? _spriteProvider;
    private ContentLoader? _contentLoader;
    private int _gameRunIndex;

    public ContentSprite? Picture { get; set; }

    [Inject]
    public void Construct(IBasketSpriteProvider spriteProvider, ContentLoader contentLoader) =>
        (_spriteProvider, _contentLoader) = (spriteProvider, contentLoader);

    /// <summary>Shows the run's basket; the scene's load waits for its picture.</summary>
    public void Init(int gameRunIndex)
    {
        _gameRunIndex = gameRunIndex;
        if (Picture is { } picture && _contentLoader is { } loader)
        {
            picture.Address = _spriteProvider!.GetNextSprite(_gameRunIndex);
            picture.Inject(loader);
        }
    }
}
