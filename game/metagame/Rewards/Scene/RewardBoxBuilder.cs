using System.Numerics;
using EduTumbli.GameCore.Shell;
using EduTumbli.MetaGame.MainMenu;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>
/// Makes the menu's rewards button the reward box: its gift picture is the box, and a green
/// badge at its lower right counts the unseen rewards, popping in and out and bumping on a change.
/// </summary>
public static class RewardBoxBuilder
{
    public const float BadgePixels = 90f;

    /// <summary>The share of the badge's width its number may take: the circle's width at the digits' height, less a margin.</summary>
    public const float CounterWidthShare = 0.7f;

    private static readonly Color Ink = new(1f, 1f, 1f, 1f);

    public static RewardBox Attach(EngineHost host, LayoutRectPointerEvents button)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(button);
        var look = Child(button.Transform, ShellViews.LookPath);
        var box = Child(look, "Picture").SceneObject.GetComponent<SpriteRenderer>()
            ?? throw new InvalidOperationException($"The rewards button {button.Name} has no picture.");

        var counter = host.CreateObject("Counter", button.Transform);
        counter.Transform.LocalPosition = new Vector3(0.62f, -0.55f, 0f);
        var visible = ShellViews.Visibility(counter, "RewardCounter", 0.3f, 0.2f);
        var counterLook = host.CreateObject(ShellViews.LookPath, counter.Transform);
        var pop = host.CreateObject(MainMenuAnimations.PressPath, counterLook.Transform);
        var popLook = host.CreateObject(ShellViews.LookPath, pop.Transform);
        ShellAnimations.Attach(pop, MainMenuAnimations.Press(0.35f));
        var bump = pop.AddComponent<TriggerAnimator>();
        var badge = ShellViews.Picture(host, "Badge", popLook.Transform, "Pictures/ui/reward_counter", BadgePixels, box.SortingOrder + 2);
        var text = host.CreateObject("Text", popLook.Transform).AddComponent<TextRenderer>();
        text.RichText = true;
        text.FontSize = 0.42f;
        text.Color = Ink;
        text.Alignment = TextAlignment.MiddleCenter;
        text.SortingOrder = box.SortingOrder + 3;

        var rewardBox = button.SceneObject.AddComponent<RewardBox>();
        rewardBox.TutorialClick = button;
        rewardBox.CounterVisibleAnimator = visible;
        rewardBox.CounterAnimator = bump;
        rewardBox.BoxCenter = look;
        rewardBox.Box = box;
        rewardBox.Counter = badge;
        rewardBox.CounterText = text;

        // The number stays inside the badge's circle, where it is wide enough for it.
        rewardBox.CounterTextWidth = BadgePixels * 0.01f * CounterWidthShare;
        rewardBox.CounterControl = counter.GetComponent<Control>();
        return rewardBox;
    }

    private static Transform Child(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).SceneObject.Name == name)
            {
                return parent.GetChild(i);
            }
        }

        throw new InvalidOperationException($"{parent.SceneObject.Name} has no child '{name}'.");
    }
}
