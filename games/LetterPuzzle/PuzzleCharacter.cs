using EduTumbli.EduGames.Shared.Characters;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>A place of a cut-scene character, made by index from the game's creatures.</summary>
public sealed class PuzzleCharacter : CharacterPlace;
