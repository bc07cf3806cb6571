/*
 * Chooses one of the scene's characters by the parity of the run index, shows and initializes it,
 * hides the rest, and forwards highlights and animations to it. Initialize has to come first,
 * because the forwarding calls throw until it has set CurrentCharacter.
 */
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using EduTumbli.EduGames.FindOddWardrobe.Views;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.FindOddWardrobe;

/// <summary>The scene's characters to choose from: an odd run dresses the second, an even run the first, and the others are hidden.</summary>
public sealed class Characters : Behaviour
{
    public IReadOnlyList<CharacterView> All { get; set; } = [];

    public CharacterView? CurrentCharacter { get; private set; }

    /// <summary>
    /// The test against 0 also holds for negative runs: 3 % 2 is 1 and -3 % 2 is -1, so both give
    /// index 1, while run 4 gives 0.
    /// </summary>
    public static int IndexOfRun(int gameRunIndex) => gameRunIndex % 2 != 0 ? 1 : 0;

    public void Initialize(int gameRunIndex, SelectedWardrobe selectedWardrobe, bool isSlotsActive)
    {
        // Both indexes that IndexOfRun can return must exist. Entries after the second are
        // allowed, but they only get hidden.
        if (All.Count < 2)
        {
            throw new InvalidOperationException($"'{Name}' has {All.Count} characters; it needs two.");
        }

        var chosen = All[IndexOfRun(gameRunIndex)];
        CurrentCharacter = chosen;
        chosen.SceneObject.SetActive(true);
        chosen.Initialize(selectedWardrobe, isSlotsActive);
        foreach (var other in All.Where(c => c != chosen))
        {
            other.SceneObject.SetActive(false);
        }
    }

    public void SetHighlight(ItemCategory category, bool isActive) => Current.SetHighlight(category, isActive);

    public Promise PlayMoveAnimation() => Current.PlayMoveAnimation();

    public Promise PlayCorrectAnswerAnimation() => Current.PlayCorrectAnswerAnimation();

    public void PlayIncorrectAnswerAnimation() => Current.PlayIncorrectAnswerAnimation();

    private CharacterView Current => CurrentCharacter ?? throw new InvalidOperationException($"'{Name}' has no character chosen yet.");
}
