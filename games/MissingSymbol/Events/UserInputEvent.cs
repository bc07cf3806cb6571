namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>Any move of the child's finger that counts as doing something: it stops the idle hints.</summary>
public readonly record struct UserInputEvent;
