using Galvor.Addressable;
using Tumbli.Engine.Injection;

namespace Tumbli.MetaGame.Alphabet;

/// <summary>The alphabets and the letter tiles' backgrounds of a menu scene, behind one provider made on first use.</summary>
public sealed class AlphabetSettingsInstaller : Installer
{
    private readonly List<AlphabetLettersSettings> _settings;
    private readonly List<SpriteReference> _backgroundSprites;

    public AlphabetSettingsInstaller(IEnumerable<AlphabetLettersSettings> settings, IEnumerable<SpriteReference> backgroundSprites)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(backgroundSprites);
        _settings = [.. settings];
        _backgroundSprites = [.. backgroundSprites];
    }

    public override void InstallBindings() =>
        Container.Bind(typeof(IAlphabetSettingsProvider), typeof(IBackgroundSpriteProvider))
            .To<AlphabetSettingsProvider>().AsSingle().WithArguments(_settings, _backgroundSprites);
}
