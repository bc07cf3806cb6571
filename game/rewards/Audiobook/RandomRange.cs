namespace EduTumbli.AudioBook;

/// <summary>The picture's random waits and choices: a float between two values, both included.</summary>
public static class RandomRange
{
    public static float Between(float a, float b) => a + (Random.Shared.NextSingle() * (b - a));
}
