/*
 * Brings in one guest per slot and later makes them celebrate together. AppearAsync fills the
 * shared character list from the factory and moves the guests to their slots with staggered
 * starts. PlayCheersAsync works on that same list, so it has to come after AppearAsync; on an
 * empty list there is nobody to cheer.
 */
using System.Numerics;
using Galvor.Core.Asyncs;
using Tumbli.Characters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>The guests: they walk up into their places one after another, put on their hats and cheer.</summary>
public sealed class BirthdayCelebrateTumblis : Behaviour
{
    private readonly List<Character> _characters = [];
    private BirthdayCelebrateGameConfig _gameConfig = new();
    private BirthdayCelebrateHats? _hats;

    public BirthdayCelebrateCharactersFactory? Factory { get; set; }

    public Transform[] Slots { get; set; } = [];

    public Transform? SpawnPos { get; set; }

    public IReadOnlyList<Character> Characters => _characters;

    [Inject]
    public void Construct(BirthdayCelebrateGameConfig gameConfig, BirthdayCelebrateHats hats)
    {
        _gameConfig = gameConfig;
        _hats = hats;
    }

    public async Promise AppearAsync()
    {
        _characters.Clear();
        _characters.AddRange(Factory!.CreateDifferentCharacters(Slots.Length));
        var spawnY = (SpawnPos ?? Transform).Position.Y;
        for (var i = 0; i < _characters.Count; i++)
        {
            // Each guest starts at its own slot's X and at the spawn height, so the walk changes
            // the height but not the column.
            _characters[i].Transform.Position = new Vector3(Slots[i].Position.X, spawnY, 1f);
            _characters[i].Transform.LocalScale = new Vector3(_gameConfig.CharacterFinalScale);
        }

        // The starts are spread over one move's duration. With a duration of 2 and 4 slots the
        // guests start at 0, 0.5, 1 and 1.5; the loop ends at 2, and the closing delay of 1.5
        // reaches 3.5, just when the last guest arrives.
        var partDelay = _gameConfig.CharacterScaleDuration / Slots.Length;
        for (var i = 0; i < _characters.Count; i++)
        {
            _ = _characters[i].Transform.DoMove(Slots[i].Position, _gameConfig.CharacterScaleDuration).SetLink(_characters[i].SceneObject);
            await Timeline.Delay(partDelay);
        }

        await Timeline.Delay(_gameConfig.CharacterScaleDuration - partDelay);
    }

    public async Promise PlayCheersAsync()
    {
        await _hats!.ShowHats([.. _characters]);
        foreach (var character in _characters)
        {
            character.PlayYes();
            // The jump's target is the guest's own position, so it lands where it stood. The jumps
            // are not awaited and therefore run together.
            _ = character.Transform.DoJump(character.Transform.Position, 0.6f, 2, 1f).SetLink(character.SceneObject);
        }

        await Timeline.Delay(_gameConfig.HatsCheerDelay);
    }
}
