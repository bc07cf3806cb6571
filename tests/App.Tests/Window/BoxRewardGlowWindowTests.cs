using System.Numerics;
using EduTumbli.GameCore.FinishGame;
using EduTumbli.MetaGame.Rewards;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit.Games;
using Tumbli.TestKit;

namespace Tumbli.App.Tests.Window;

/// <summary>
/// The gift box after a game, seen in the window at 16:9 and 4:3, reached as a child who keeps tapping
/// does: on from the end bubbles' exit button, through the curtain and the menu's coming back, at the
/// spot of the game's tile. No game starts under the finger, the box comes, and the glow stands behind
/// the card the child picks; the log has no warning or error but the sound card's.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BoxRewardGlowWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(2, 1024, 768)]
    public void Taps_on_through_the_games_end_bring_the_gift_box_whose_glow_follows_the_picked_card(int picked, int width, int height)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, width, height);
        session.DrawsEveryFrame = false;
        // A child past the first rewards, whose next one in the order is a sticker: the box deals its cards.
        var rewards = session.Resolve<EduTumbli.PlayerData.RewardData.IRewardResolver>();
        var order = session.Resolve<EduTumbli.PlayerData.RewardData.IRewardProvider>().AllRewards;
        for (var owned = 0; owned < 2 || order[owned].RewardType != EduTumbli.PlayerData.RewardData.RewardType.Sticker; owned++)
        {
            rewards.OwnReward();
        }
        var walk = new MenuWalk(session, $"box-glow/{width}x{height}");
        var letter = walk.OpenLetter("Russian", "А");
        var tile = letter.GetMiniGameView("CirclePuzzle");
        _ = letter.ScrollToMiniGame("CirclePuzzle");
        session.StepSeconds(1f);
        var spot = session.ScreenPointOf(tile.ClickButton.SceneObject);
        var game = session.PlayLetterGame("CirclePuzzle", "Russian", "А", start: () =>
        {
            _ = letter.ScrollToMiniGame("CirclePuzzle");
            session.StepSeconds(1f);
            session.Tap(tile.ClickButton.SceneObject);
        });
        game.WaitForRound(0);
        var stage = new CirclePuzzleStage(session);
        stage.WaitForTurning();
        for (var i = 0; i < stage.Circle.Circles.Length; i++)
        {
            stage.Turn(i, 0f);
            session.StepSeconds(0.6f);
        }

        session.StepUntil(() => stage.Puzzle.BounceEnabled, "the whole cake");
        for (var i = 0; i < stage.Puzzle.BiteMasks.Length; i++)
        {
            stage.Bite(i);
        }

        session.StepUntil(() => session.Host.FindObjectOfType<FinishGameBubble>() is { } bubble && session.IsOnScreen(bubble.SceneObject), "the end bubbles", 1800);
        session.StepSeconds(1.5f);
        var exit = session.WaitFor<FinishGameBubblesExitButton>();
        session.StepSeconds(2f);
        var switches = new List<string?>();
        session.Resolve<Galvor.Scenarios.IScenesSwitcher>().BeforeSwitchScene += switches.Add;
        walk.Shot("bubbles");
        session.Tap(exit.ExitButton!.SceneObject);
        BoxRewardScreen? box = null;
        for (var tap = 0; tap < 300 && (box = session.Host.FindObjectOfType<BoxRewardScreen>()) is null; tap++)
        {
            session.TapAtPoint(spot);
            session.Step(12);
            if (tap == 4)
            {
                walk.Shot("curtain");
            }
        }

        Assert.NotNull(box);
        Assert.Equal([Tumbli.MetaGame.Configs.MiniGame.MetaGameNames.MainMenu], switches);
        session.StepSeconds(1f);
        walk.Shot("box");
        Assert.Equal(EduTumbli.PlayerData.RewardData.RewardType.Sticker, box!.Payload!.RewardType);
        session.StepSeconds(2.5f);
        var card = box.RewardCards[picked];
        session.Tap(card.SceneObject);
        session.StepSeconds(1.5f);
        var file = $"box-glow/{width}x{height}/card.png";
        session.Shot(file);

        var camera = Camera.Main(session.Host)!;
        var rays = Named(box.Transform, "Rays")!;
        var glow = camera.WorldToScreenPoint(rays.Position);
        var at = session.ScreenPointOf(card.SceneObject);
        Assert.True(Vector2.Distance(new Vector2(glow.X, glow.Y), at) < 40f * width / 1280f, $"the glow is at ({glow.X:0}, {glow.Y:0}), the picked card at ({at.X:0}, {at.Y:0}) ({file})");
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Warning && !e.Message.Contains("sound", StringComparison.OrdinalIgnoreCase) && !e.Message.Contains("audio", StringComparison.OrdinalIgnoreCase));
    }

    private static Transform? Named(Transform root, string name)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if ((child.SceneObject.Name == name ? child : Named(child, name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
