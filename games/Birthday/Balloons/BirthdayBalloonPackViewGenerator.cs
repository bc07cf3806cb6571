/*
 * Builds a pack's look by taking the next entry of three separate pools, so colours, patterns and
 * sides combine independently. Init fills the pools from the config and has to run before
 * GenerateViewArgs.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>Deals the packs' looks from three shuffled rings: colours, patterns and sides; nothing is taken out of play.</summary>
public sealed class BirthdayBalloonPackViewGenerator : Behaviour
{
    private BirthdayBalloonsGameConfig _gameConfig = new();
    private BirthdayBalloonsDataPool<BirthdayBalloonPackColor>? _colorsPool;
    private BirthdayBalloonsDataPool<string>? _patternsPool;
    private BirthdayBalloonsDataPool<string>? _sidesPool;

    [Inject]
    public void Construct(BirthdayBalloonsGameConfig gameConfig) => _gameConfig = gameConfig;

    public void Init()
    {
        // Each pool shuffles its own copy, so the config arrays keep their order, and new entries
        // in them count only after another Init.
        _colorsPool = new BirthdayBalloonsDataPool<BirthdayBalloonPackColor>(_gameConfig.PackColorVariants);
        _patternsPool = new BirthdayBalloonsDataPool<string>(_gameConfig.PackPatternVariants);
        _sidesPool = new BirthdayBalloonsDataPool<string>(_gameConfig.PackSideVariants);
    }

    public BirthdayBalloonsPackViewArgs GenerateViewArgs()
    {
        if (_colorsPool is null || _patternsPool is null || _sidesPool is null)
        {
            throw new InvalidOperationException("The pack looks are dealt before their pools were made.");
        }

        // With 3 colours and 2 patterns, the fourth look repeats the first colour and the third
        // look the first pattern. An empty variant list makes the call throw.
        return new BirthdayBalloonsPackViewArgs(_colorsPool.GetRandomFreeData(), _patternsPool.GetRandomFreeData(), _sidesPool.GetRandomFreeData());
    }
}
