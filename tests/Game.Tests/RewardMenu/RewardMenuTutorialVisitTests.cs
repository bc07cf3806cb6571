using EduTumbli.MetaGame.MainMenu.Tutorial;
using EduTumbli.PlayerData.RewardData;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Rendering;
using Tumbli.MetaGame.RewardsMenu;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Game.Tests.RewardMenu;

/// <summary>
/// The first-reward tutorial of the reward menu as a child meets it over several visits: the back
/// button leaves while it shows, it ends with its scene, and once done it does not come back.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class RewardMenuTutorialVisitTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_back_button_leaves_while_the_tutorial_shows_and_the_tutorial_is_offered_again_next_time()
    {
        using var session = Start(stickerBookDone: false);
        var main = EnterWithTutorial(session);

        session.TapAt(GameSession.AimOf(main.BackButtonRect!.SceneObject));
        session.WaitForScene("MainMenu", frameLimit: 1200);
        Assert.Equal(0, ShownHands(session));

        // Left without doing it: it is due again.
        EnterWithTutorial(session);
    }

    [Fact]
    public void A_tutorial_the_child_has_done_does_not_come_back_on_the_next_visit()
    {
        using var session = Start(stickerBookDone: false);
        var main = EnterWithTutorial(session);
        TapTheCard(session);
        session.StepUntil(() => main.OpenedPage is RewardStickerScreen, "the sticker tab the tap leads to");
        session.StepSeconds(1.5f);
        session.Tap(main.BackButtonRect!.SceneObject);
        session.WaitForScene("MainMenu", frameLimit: 1200);

        session.StepSeconds(1f);
        session.Tap("Rewards");
        session.WaitForScene("RewardMenu", frameLimit: 1200);
        session.StepSeconds(3f);

        Assert.False(session.Find<ClickButtonTutorial>().Animator!.TargetButton is not null, "the first-reward tutorial came back");
        session.Tap(session.Find<RewardMenuMainScreen>().BackButtonRect!.SceneObject);
        session.WaitForScene("MainMenu", frameLimit: 1200);
    }

    [Fact]
    public void Followed_into_a_reward_scene_the_tutorial_hand_is_gone_before_the_scene_is_left()
    {
        using var session = Start(stickerBookDone: true);
        var main = EnterWithTutorial(session);
        TapTheCard(session);

        // From the tap until the next scene is loaded behind the curtain, no hand is drawn.
        var left = session.Scene;
        var drawn = new List<string>();
        for (var frame = 0; frame < 600 && ReferenceEquals(session.Scene, left); frame++)
        {
            if (ShownHands(session) is > 0 and var count)
            {
                drawn.Add($"frame {frame}: {count}");
            }

            session.Step();
        }

        Assert.True(drawn.Count == 0, "a hand is drawn while the reward menu is left: " + string.Join(", ", drawn));

        // The reward scene opened; the back key brings the child back.
        session.StepSeconds(1f);
        session.PressBack();
        session.WaitForScene("RewardMenu", frameLimit: 1200);
    }

    /// <summary>How many renderers of tutorial hands would be drawn now.</summary>
    private static int ShownHands(GameSession session)
    {
        var renderers = new List<SpriteRenderer>();
        foreach (var hand in session.FindAll<TutorialHandBase>())
        {
            var own = new List<SpriteRenderer>();
            hand.SceneObject.GetComponentsInChildren(own, false);
            renderers.AddRange(own);
        }

        return renderers.Count(r => r.IsActiveAndEnabled && r.Color.A > 0.05f);
    }

    private GameSession Start(bool stickerBookDone)
    {
        var session = GameSession.Start(_folder.Path);
        var rewards = session.Resolve<IRewardResolver>();
        for (var i = 0; i < 3; i++)
        {
            rewards.OwnReward();
        }

        rewards.StickerbookTutorialCompleted = stickerBookDone;
        return session;
    }

    /// <summary>Into the reward menu from the main menu's button, until the first-reward tutorial's hand points at the first card.</summary>
    private static RewardMenuMainScreen EnterWithTutorial(GameSession session)
    {
        session.StepSeconds(1f);
        session.Tap("Rewards");
        session.WaitForScene("RewardMenu", frameLimit: 1200);
        session.StepUntil(() => session.Host.FindObjectOfType<TapTutorialHand>() is { IsStopped: false }, "the first-reward tutorial's hand");
        session.StepSeconds(1f);
        return session.Find<RewardMenuMainScreen>();
    }

    /// <summary>The tap the hand asks for, on the first card (the overlay in front passes it on).</summary>
    private static void TapTheCard(GameSession session)
    {
        var button = session.Find<ClickButtonTutorial>().Animator!.TargetButton!;
        session.TapAt(GameSession.AimOf(button.ClickButton.SceneObject));
    }
}
