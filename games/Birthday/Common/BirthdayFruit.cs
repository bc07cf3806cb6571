using EduTumbli.GameCore.AudioMap;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.Birthday;

/// <summary>A fruit of the cocktail as the content lists it: its id, picture address, liquid colour and the colour word said for it.</summary>
public sealed record BirthdayFruit(string Id, string Sprite, Color Color, AudioMapItem AudioMapItem);
