using System.Runtime.CompilerServices;
using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.MainMenu;
using Galvor.Content;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.Content;

/// <summary>
/// A game scene played for a while and left for the main menu gives back every picture it loaded:
/// the loader holds the same pictures as at the menu before. Each scene stands for a way pictures
/// were kept for the rest of the run, a game's visit at a time.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class SceneLeftTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("DragSymbolCastle")] // the pieces' pictures on hidden templates
    [InlineData("DragSymbolCloud")] // the ending's pictures swapped on hidden objects
    [InlineData("CirclePuzzle")] // the cake's picture
    [InlineData("QuadroPuzzle")] // the two pictures the round's picture is made of
    public void A_game_scene_left_for_the_main_menu_keeps_none_of_its_pictures(string scene)
    {
        using var session = GameSession.Start(_folder.Path);
        var loader = ContentLoader.Of(session.Host)!;
        session.StepSeconds(2f);
        var atMenu = loader.Addresses;

        session.RunGameScene(scene, GameRounds.ForScene(scene)!.Args);
        session.WaitForScene(scene);
        session.StepSeconds(4f);
        Assert.Contains(loader.Addresses, a => a.StartsWith("Pictures/", StringComparison.Ordinal) && !atMenu.Contains(a));
        session.RunScene<BaseScenarioResult, MainMenuArgs>(MainMenuScene.Name, new MainMenuArgs());
        session.WaitForScene(MainMenuScene.Name);
        session.StepSeconds(2f);

        var kept = loader.Addresses.Where(a => a.StartsWith("Pictures/", StringComparison.Ordinal) && !atMenu.Contains(a)).ToList();
        Assert.True(kept.Count == 0, $"still loaded: {string.Join(", ", kept)}");
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    /// <summary>
    /// The scene itself is collected once it is left: nothing that lives on (the game frame, the
    /// input, the whole-run services, the menu) keeps it, and with it every object it held.
    /// </summary>
    [Theory]
    [InlineData("ColoringSymbol")] // the coloured letter's textures made by the game
    [InlineData("TapObjects")]
    [InlineData("CirclePuzzle")]
    public void A_game_scene_left_for_the_main_menu_is_collected(string scene)
    {
        using var session = GameSession.Start(_folder.Path);
        session.StepSeconds(2f);

        var played = PlayWeakly(session, scene);
        session.RunScene<BaseScenarioResult, MainMenuArgs>(MainMenuScene.Name, new MainMenuArgs());
        session.WaitForScene(MainMenuScene.Name);
        session.StepSeconds(2f);

        Assert.True(FullCollection.Collects(played), $"the {scene} scene is still referred to after it was left");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayWeakly(GameSession session, string scene)
    {
        session.RunGameScene(scene, GameRounds.ForScene(scene)!.Args);
        session.WaitForScene(scene);
        session.StepSeconds(4f);
        return new WeakReference(session.Scene);
    }
}
