namespace EduTumbli.EduGames.DragSymbol;

/// <summary>The picture of a colour or a form: a list of these is searched for the first entry of the wanted value.</summary>
public sealed record ElementSpriteSettings(ColorEnum Color, FormEnum Form, string Sprite);
