/*
 * Gives each hat its picture in Setup and, in ShowHats, puts hat i on character i, both by index
 * up to the shorter of the two arrays.
 */
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Characters;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>The three hats of the party, given the run's variants; each pops onto a character's face.</summary>
public sealed class BirthdayCelebrateHats : Behaviour
{
    public const string FaceName = "Face";

    private BirthdayCelebrateGameConfig _gameConfig = new();

    public BirthdayCelebrateHat[] Hats { get; set; } = [];

    public BirthdaySpriteBank? Pictures { get; set; }

    [Inject]
    public void Construct(BirthdayCelebrateGameConfig gameConfig) => _gameConfig = gameConfig;

    public void Setup(string[] hats)
    {
        ArgumentNullException.ThrowIfNull(hats);
        for (var i = 0; i < Hats.Length && i < hats.Length; i++)
        {
            Hats[i].SetSprite(Pictures?.Get(hats[i]));
        }
    }

    public async Promise ShowHats(Character[] characters)
    {
        ArgumentNullException.ThrowIfNull(characters);
        for (var i = 0; i < characters.Length && i < Hats.Length; i++)
        {
            // A character without a Face object below it wears the hat at its own origin.
            var face = characters[i].Transform.FindDeepChild(FaceName) ?? characters[i].Transform;
            Hats[i].Transform.Position = face.Position;
            Hats[i].Show();
            // SetParent keeps the world position, so the hat must already be at the face here;
            // from now on it moves with it.
            Hats[i].SetParent(face);
        }

        // Show returns at once for each hat, so this one delay covers them all.
        await Timeline.Delay(_gameConfig.HatAppearDuration);
    }
}
