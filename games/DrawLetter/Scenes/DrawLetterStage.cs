using System.Numerics;
using EduTumbli.EduGames.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// What the dressing and water drawing scenes stand on alike, made in this order before their own
/// pieces: the mini-game stage over the sky, the background and the tappable letter.
/// </summary>
public sealed record DrawLetterStage(MiniGameStage Ground, Background Background, LetterFactory LetterFactory, LetterTap LetterTap)
{
    public EngineHost Host => Ground.Host;

    public SceneContext Context => Ground.Context;

    public Camera Camera => Ground.Camera;

    public static DrawLetterStage Build(Scene scene, DrawLetterContent content, Vector3 letterPosition, float letterScale)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        var ground = MiniGameStage.Build(scene, DrawLetterScenePieces.Sky);
        var background = DrawLetterScenePieces.Background(ground.Host, content);
        var (factory, tap) = DrawLetterScenePieces.Letter(ground.Host, letterPosition, letterScale);
        return new DrawLetterStage(ground, background, factory, tap);
    }

    /// <summary>Adds the scene's scenario, handed the scene's tutorial.</summary>
    public TScenario AddScenario<TScenario>()
        where TScenario : Component, new() => Ground.AddScenario<TScenario>();
}
