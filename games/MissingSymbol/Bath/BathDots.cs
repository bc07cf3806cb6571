using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>How a stream of round dots of the bath looks: their colour and size, how long each lives, how fast it leaves, how it falls (negative: rises) and how wide the stream starts.</summary>
public sealed record BathDots(Color Color, float Size, float Lifetime, float Speed, float Gravity, float Radius);
