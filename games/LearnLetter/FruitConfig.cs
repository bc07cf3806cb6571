namespace EduTumbli.EduGames.LearnLetter;

/// <summary>The fruits of the tap-the-fruits scene and how they are thrown.</summary>
public sealed class FruitConfig
{
    /// <summary>The fruit templates; the scene holds at least one.</summary>
    public Fruit[] FruitPrefabs { get; set; } = [];

    /// <summary>The fruits to tap, and the bands of the letter: at least one.</summary>
    public int FruitCount { get; set; } = 4;

    /// <summary>Linear damping of a flying fruit.</summary>
    public float Drag { get; set; } = 10f;

    /// <summary>The largest random torque a fruit is thrown with.</summary>
    public float RotationSpeed { get; set; } = 1f;

    public float SpawnDelay { get; set; } = 1f;

    /// <summary>World height below which an untapped fruit goes back to the pool.</summary>
    public float ReturnHeight { get; set; } = -10f;

    /// <summary>Speed along (0, −1): negative throws upwards.</summary>
    public float StartVelocity { get; set; } = -5f;

    /// <summary>Sideways spread of the throw.</summary>
    public float Spread { get; set; } = 0.1f;
}
