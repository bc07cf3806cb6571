using System.Numerics;
using EduTumbli.EduGames.Eggs;
using EduTumbli.EduGames.Eggs.EggsSymbolWord;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Rendering;
using static Tumbli.TestKit.Support.WindowShots;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.Eggs;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The Eggs game in the program's window, one walk a screen shape: from the main menu through the
/// alphabet to the letter's tile, each scene's start, a middle moment and its end played by the
/// kit's finger, the end bubbles, and the letter screen back with the tile marked done. Kept under
/// the test output folder ("eggs-walk"). Only the shots are drawn: the frames between them play the same.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class EggsWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720, "16x9", "Russian", "Ш")]
    [InlineData(1024, 768, "4x3", "English", "K")]
    public void The_three_scenes_from_the_letter_screen_and_back(int width, int height, string aspect, string alphabet, string letter)
    {
        display.Require();
        var walk = MenuWalk.StartWithRewards(_folder.Path, width, height, Path.Combine("eggs-walk", aspect));
        using var session = walk.Session;
        var screen = walk.OpenLetter(alphabet, letter);
        var tile = screen.GetMiniGameView(EggsGame.Id)!.ClickButton.SceneObject;

        // Brought to the left edge, the tile may lie under the letter's card: the kit drags the grid until it is clear.
        session.BringIntoView(tile);
        Assert.True(session.IsInFront(tile), "the Eggs tile takes a tap");

        walk.Shot("3-letter");
        var game = session.PlayLetterGame(EggsGame.Id, alphabet, letter, start: () => walk.Tap(tile));
        var stage = new EggsStage(session);

        game.WaitForRound(0);
        var garden = stage.WaitForGarden();
        walk.Seconds(2f);
        walk.Shot("4-hidden-start");
        var eggs = garden.Level!.EggsList.Count;
        stage.TapAHiddenEgg(garden);
        stage.TapAHiddenEgg(garden);
        walk.Shot("5-hidden-middle");
        for (var i = 2; i < eggs; i++)
        {
            stage.TapAHiddenEgg(garden);
        }

        walk.Shot("6-hidden-end");

        game.WaitForRound(1);
        var hen = stage.WaitForHen();
        walk.Seconds(2f);
        walk.Shot("7-symbol-start");
        var correct = hen.Level.CorrectEggsList.ToList();
        stage.BringToHen(hen, correct[0]);
        walk.Seconds(0.2f);
        walk.Shot("8-symbol-middle");
        foreach (var egg in correct.Skip(1))
        {
            stage.BringToHen(hen, egg);
        }

        walk.Seconds(0.6f);
        walk.Shot("9-symbol-end");

        game.WaitForRound(2);
        var word = stage.WaitForWord();
        walk.Seconds(0.5f);
        var wordStart = session.Shot(Path.Combine("eggs-walk", aspect, "10-word-start.png"));
        SlotIsSolid(wordStart, session, word.Level.DropSlotEgg);
        stage.IntoSlot(word, EggsStage.Answer(word, letter));
        walk.Seconds(1.2f);
        walk.Shot("11-word-middle");
        walk.RunUntil(() => word.IsCompleted, "the first chick to hatch");
        walk.Seconds(1f);
        walk.Shot("12-word-end");

        walk.LeaveThroughBubbles("13");
        Assert.True(game.WaitForResult().Completed);
        var back = walk.WaitFor<EduTumbli.MetaGame.MainMenu.Letters.MiniGameScreen>();
        walk.Seconds(1f);
        walk.Shot("14-letter-after");
        Assert.True(back.GetMiniGameView(EggsGame.Id)!.PassedSprite!.SceneObject.ActiveInHierarchy, "the Eggs tile is not marked done");
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    /// <summary>The word's empty slot is one solid colour within its outline: nothing of the basket behind it shows through.</summary>
    private static void SlotIsSolid(RgbaImage shot, GameSession session, EggSymbolWord slot)
    {
        var camera = Camera.Main(session.Host)!;
        var bounds = slot.Picture!.GetComponent<SpriteRenderer>()!.Bounds;
        var (middle, half) = (bounds.Center, bounds.Extents);
        Vector3[] inside = [middle, middle + new Vector3(-0.3f * half.X, 0f, 0f), middle + new Vector3(0.3f * half.X, 0f, 0f), middle + new Vector3(0f, 0.45f * half.Y, 0f), middle + new Vector3(0f, -0.5f * half.Y, 0f)];
        var fill = PixelAt(shot, camera, middle);
        var stray = inside.Where(p => !Near(PixelAt(shot, camera, p), fill, 12)).Select(p => $"{p.X:0.00},{p.Y:0.00} {PixelAt(shot, camera, p)}").ToList();
        Assert.True(stray.Count == 0, $"the slot, {fill} in its middle, shows something else at {string.Join("; ", stray)}");
    }
}
