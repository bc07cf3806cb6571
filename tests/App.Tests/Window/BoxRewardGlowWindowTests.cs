using System.Numerics;
using EduTumbli.GameCore.FinishGame;
using EduTumbli.MetaGame.Rewards;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit.Games;
using Tumbli.TestKit;

namespace Tumbli.App.Tests.Window;

/// <summary>The gift box after a game, seen in the window: the glow stands behind the card the child picks.</summary>
[Collection(WindowCollection.Name)]
public sealed class BoxRewardGlowWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_glow_follows_the_picked_card(int picked)
    {
        display.Require();
        using var session = GameSession.StartInWindow(_folder.Path, 1280, 720);
        session.DrawsEveryFrame = false;
        // A child past the first rewards, whose next one in the order is a sticker: the box deals its cards.
        var rewards = session.Resolve<EduTumbli.PlayerData.RewardData.IRewardResolver>();
        var order = session.Resolve<EduTumbli.PlayerData.RewardData.IRewardProvider>().AllRewards;
        for (var owned = 0; owned < 2 || order[owned].RewardType != EduTumbli.PlayerData.RewardData.RewardType.Sticker; owned++)
        {
            rewards.OwnReward();
        }
        var walk = new MenuWalk(session, $"box-glow/{picked}");
        var letter = walk.OpenLetter("Russian", "А");
        var tile = letter.GetMiniGameView("CirclePuzzle");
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
        session.Tap(exit.ExitButton!.SceneObject);
        BoxRewardScreen? box = null;
        session.StepUntil(() => (box = session.Host.FindObjectOfType<BoxRewardScreen>()) is not null, "the gift box", 3000);
        Assert.Equal(EduTumbli.PlayerData.RewardData.RewardType.Sticker, box!.Payload!.RewardType);
        session.StepSeconds(2.5f);
        var card = box.RewardCards[picked];
        session.Tap(card.SceneObject);
        session.StepSeconds(1.5f);
        var file = $"box-glow/{picked}/card.png";
        session.Shot(file);

        var camera = Camera.Main(session.Host)!;
        var rays = Named(box.Transform, "Rays")!;
        var glow = camera.WorldToScreenPoint(rays.Position);
        var at = session.ScreenPointOf(card.SceneObject);
        Assert.True(Vector2.Distance(new Vector2(glow.X, glow.Y), at) < 40f, $"the glow is at ({glow.X:0}, {glow.Y:0}), the picked card at ({at.X:0}, {at.Y:0}) ({file})");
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
